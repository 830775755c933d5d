#!/usr/bin/env bash
# Builds the player's packages of one version into dist/, from a checkout:
#   bloomquay-VERSION-linux-x64.tar.gz  one folder: the native program, its libraries, assets,
#                                       licences, desktop entry, metainfo, icons and install.sh
#   bloomquay_VERSION_amd64.deb         the same installed under /usr
#   bloomquay-VERSION-win-x64.zip       a self-contained Windows build compiled ahead of time
# Needs the .NET SDK, clang and zlib's headers (the native compiler links with them), dpkg-deb and zip.
# Usage: packaging/build-release.sh VERSION   (1.2.0, or 1.3.0-beta.1 for a pre-release)
set -euo pipefail

version=${1:-}
if [[ ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]]; then
  echo "usage: packaging/build-release.sh VERSION (such as 1.2.0 or 1.3.0-beta.1)" >&2
  exit 2
fi
for tool in dotnet clang dpkg-deb zip objdump; do
  command -v "$tool" >/dev/null || { echo "build-release.sh: $tool is missing" >&2; exit 2; }
done

root=$(cd "$(dirname "$0")/.." && pwd)
packaging=$root/packaging
project=$root/src/Bloomquay.Desktop
dist=$root/dist
id=org.bloomquay.Bloomquay
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Dated by the commit, so that the same checkout makes the same packages.
release_date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
release_time=$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)

publish() { # RUNTIME FOLDER
  echo "publishing for $1"
  dotnet publish "$project" -r "$1" -p:Version="$version" -o "$2" --nologo -v quiet
}
publish linux-x64 "$work/linux"
publish win-x64 "$work/windows"

# The licences of what the builds contain: the .NET runtime (compiled into the native program,
# shipped whole on Windows), the packages, raylib and the font.
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
assets_file=$project/obj/project.assets.json
package_folder() { # NAME: the folder of the version the project restored
  local resolved
  resolved=$(grep -o "\"$1/[^\"]*\": {" "$assets_file" | head -n 1 | sed 's/"\([^/]*\)\/\([^"]*\)".*/\2/')
  echo "$packages/${1,,}/$resolved"
}
licences=$work/licences
mkdir -p "$licences"
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
cp "$dotnet_root/LICENSE.txt" "$licences/dotnet.txt"
cp "$dotnet_root/ThirdPartyNotices.txt" "$licences/dotnet-third-party-notices.txt"
cp "$(package_folder ScottPlot)/Notices/LICENSE.txt" "$licences/scottplot.txt"
cp "$(package_folder SkiaSharp)/LICENSE.txt" "$licences/skiasharp.txt"
cp "$(package_folder SkiaSharp.NativeAssets.Linux.NoDependencies)/THIRD-PARTY-NOTICES.txt" "$licences/skiasharp-third-party-notices.txt"
cp "$(package_folder HarfBuzzSharp)/LICENSE.txt" "$licences/harfbuzzsharp.txt"
cp "$packaging"/licences/*.txt "$licences/"
cp "$project/Assets/DejaVu-LICENSE.txt" "$licences/dejavu-fonts.txt"

# The icons, painted by the program just built.
"$work/linux/Bloomquay.Desktop" write-icons "$work/icons" >/dev/null

# Lays out the program's own folder: what it loads from beside itself.
program_files() { # DESTINATION
  mkdir -p "$1"
  cp "$work/linux/Bloomquay.Desktop" "$1/bloomquay"
  cp "$work"/linux/*.so "$1/"
  cp -r "$work/linux/Assets" "$1/Assets"
  chmod 755 "$1/bloomquay"
  chmod 644 "$1"/*.so
}

# Lays out share/: the desktop entry, the metainfo and the icons.
shared_files() { # DESTINATION
  install -D -m 644 "$packaging/linux/$id.desktop" "$1/applications/$id.desktop"
  mkdir -p "$1/metainfo"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$release_date/" "$packaging/linux/$id.metainfo.xml" > "$1/metainfo/$id.metainfo.xml"
  for icon in "$work"/icons/*.png; do
    install -D -m 644 "$icon" "$1/icons/hicolor/$(basename "$icon" .png)/apps/$id.png"
  done
}

mkdir -p "$dist"
name=bloomquay-$version

# The Linux archive: one folder.
folder=$work/archive/$name
program_files "$folder"
cp -r "$licences" "$folder/licences"
shared_files "$folder/share"
install -m 755 "$packaging/linux/install.sh" "$folder/install.sh"
tar -C "$work/archive" --sort=name --mtime="@$release_time" --owner=0 --group=0 --numeric-owner \
  -czf "$dist/$name-linux-x64.tar.gz" "$name"

# The Debian package: the same under /usr. Debian sorts "~" before anything, as a pre-release should.
deb_version=${version/-/\~}
deb=$work/deb
program_files "$deb/usr/lib/bloomquay"
mkdir -p "$deb/usr/bin"
ln -s ../lib/bloomquay/bloomquay "$deb/usr/bin/bloomquay"
shared_files "$deb/usr/share"
mkdir -p "$deb/usr/share/doc/bloomquay"
for licence in "$licences"/*.txt; do
  printf '%s\n\n' "--- $(basename "$licence" .txt)" && cat "$licence" && printf '\n'
done > "$deb/usr/share/doc/bloomquay/copyright"
glibc=$(objdump -T "$deb"/usr/lib/bloomquay/bloomquay "$deb"/usr/lib/bloomquay/*.so | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -V | tail -n 1)
mkdir -p "$deb/DEBIAN"
sed -e "s/@VERSION@/$deb_version/" -e "s/@SIZE@/$(du -sk "$deb/usr" | cut -f1)/" -e "s/@GLIBC@/$glibc/" \
  "$packaging/debian/control" > "$deb/DEBIAN/control"
find "$deb" -type d -exec chmod 755 {} +
SOURCE_DATE_EPOCH=$release_time dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/bloomquay_${deb_version}_amd64.deb" >/dev/null

# The Windows zip: the self-contained build, named for the player, without debugging files.
windows=$work/zip/$name-win-x64
mkdir -p "$(dirname "$windows")"
cp -r "$work/windows" "$windows"
mv "$windows/Bloomquay.Desktop.exe" "$windows/Bloomquay.exe"
rm -f "$windows"/*.pdb
cp -r "$licences" "$windows/licences"
rm -f "$dist/$name-win-x64.zip"
(cd "$work/zip" && find "$name-win-x64" -exec touch -d "@$release_time" {} + && zip -q -X -r "$dist/$name-win-x64.zip" "$name-win-x64")

ls -l "$dist/$name-linux-x64.tar.gz" "$dist/bloomquay_${deb_version}_amd64.deb" "$dist/$name-win-x64.zip"
