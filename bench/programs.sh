# Shared by the window scripts: the programs they measure side by side. Sourced, not run.
# Each game given is a .dll (run by dotnet: the JIT build) or an executable (the native build);
# none given: the Release build. The baselines are the empty Raylib-cs window and, once
# bench/EmptyWindowC/build.sh has built it, the empty window written in C.
root=$(cd "$(dirname "$0")/.." && pwd)
empty_cs=$root/bench/Bloomquay.EmptyWindow/bin/Release/net10.0/Bloomquay.EmptyWindow.dll
empty_c=$root/bench/EmptyWindowC/bin/empty-window
[ $# -gt 0 ] || set -- "$root/src/Bloomquay.Desktop/bin/Release/net10.0/Bloomquay.Desktop.dll"
games="$*"

# The command line that runs a program: .dll files through dotnet.
run_command() {
  case $1 in
    *.dll) echo "dotnet $1" ;;
    *) echo "$1" ;;
  esac
}

baselines() {
  echo "$empty_cs"
  [ -x "$empty_c" ] && echo "$empty_c"
  return 0
}
