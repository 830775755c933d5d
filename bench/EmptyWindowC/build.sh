#!/bin/sh
# Builds the C empty window against the raylib library the game ships (from the Raylib-cs
# package in the NuGet cache), into bench/EmptyWindowC/bin/empty-window. Needs a C compiler;
# restore the game first (dotnet build) so that the package is in the cache.
set -e
here=$(cd "$(dirname "$0")" && pwd)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
version=$(sed -n 's/.*Include="Raylib-cs" Version="\([^"]*\)".*/\1/p' "$here/../Bloomquay.EmptyWindow/Bloomquay.EmptyWindow.csproj")
native=$packages/raylib-cs/$version/runtimes/linux-x64/native
mkdir -p "$here/bin"
# The library names itself libraylib.so.550 (its soname); the program looks for that name beside itself.
soname=$(objdump -p "$native/libraylib.so" | sed -n "s/^ *SONAME *//p")
cp "$native/libraylib.so" "$here/bin/$soname"
ln -sf "$soname" "$here/bin/libraylib.so"
${CC:-cc} -O2 -Wall -o "$here/bin/empty-window" "$here/empty_window.c" -L"$here/bin" -l:libraylib.so -Wl,-rpath,'$ORIGIN'
