#!/bin/sh
# Installs Bloomquay from this folder into a prefix (default ~/.local): the program under
# lib/bloomquay with a link in bin, its desktop entry, icons and metainfo under share.
# --uninstall removes exactly what the install wrote, and the folders it had to make.
set -eu

usage() {
  cat <<'TEXT'
usage: ./install.sh [--prefix DIR] [--uninstall]
  --prefix DIR   where to install (default: $PREFIX, else ~/.local)
  --uninstall    remove what install.sh installed there (your saved game is kept)
TEXT
}

fail() {
  echo "install.sh: $1" >&2
  exit "${2:-1}"
}

prefix=${PREFIX:-${HOME:?HOME is not set}/.local}
uninstall=false
while [ $# -gt 0 ]; do
  case $1 in
    --prefix) [ $# -ge 2 ] || fail "--prefix needs a folder" 2; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    --uninstall) uninstall=true; shift ;;
    -h|--help) usage; exit 0 ;;
    *) fail "unknown option $1 (see --help)" 2 ;;
  esac
done

# The prefix goes into the desktop entry's command line, where these characters would need escaping.
case $prefix in
  /*) ;;
  *) fail "the prefix must be an absolute path: $prefix" 2 ;;
esac
case $prefix in
  *[\"\`\$\\%]*|*"
"*) fail "the prefix may not hold quotes, \$, \\, % or line breaks: $prefix" 2 ;;
esac
[ "$prefix" = / ] || prefix=${prefix%/}

here=$(cd "$(dirname "$0")" && pwd)
id=org.bloomquay.Bloomquay
program_dir=$prefix/lib/bloomquay
manifest=$program_dir/install-manifest.txt

# Removes what a list names: its files ("f PATH"), then its folders ("d PATH") deepest first,
# each only when nothing else has been put in it since.
remove_listed() {
  listed=$(cat "$1")
  rm -f "$1"
  printf '%s\n' "$listed" | sed -n 's/^f //p' | while IFS= read -r path; do rm -f "$path"; done
  printf '%s\n' "$listed" | sed -n 's/^d //p' | sort -r | while IFS= read -r path; do rmdir "$path" 2>/dev/null || true; done
}

if $uninstall; then
  [ -f "$manifest" ] || fail "Bloomquay is not installed in $prefix (no $manifest)"
  remove_listed "$manifest"
  echo "Bloomquay is removed from $prefix; your saved game is kept in ~/.local/share/Bloomquay."
  exit 0
fi

[ -x "$here/bloomquay" ] || fail "run it from the unpacked Bloomquay folder ($here has no bloomquay)"
link=$prefix/bin/bloomquay
if [ -e "$link" ] || [ -L "$link" ]; then
  [ -f "$manifest" ] && grep -qxF "f $link" "$manifest" || fail "$link exists and was not installed here; remove it first"
fi
# An earlier install is replaced whole, so no file of an older version lingers.
[ -f "$manifest" ] && remove_listed "$manifest"

# What this install writes is listed as it goes; a failure half-way takes it all back out.
record=$(mktemp)
trap 'remove_listed "$record"; echo "install.sh: stopped; nothing of it is left in $prefix" >&2' EXIT

make_dir() {
  missing=""
  dir=$1
  while [ ! -d "$dir" ]; do
    missing="$dir
$missing"
    dir=$(dirname "$dir")
  done
  mkdir -p "$1"
  printf '%s' "$missing" | sed 's/^/d /' >> "$record"
}

put() { # SOURCE DESTINATION MODE
  make_dir "$(dirname "$2")"
  cp "$1" "$2"
  chmod "$3" "$2"
  echo "f $2" >> "$record"
}

# The program and what it loads from its own folder.
put "$here/bloomquay" "$program_dir/bloomquay" 755
for library in "$here"/*.so; do put "$library" "$program_dir/${library##*/}" 644; done
for asset in "$here"/Assets/*; do put "$asset" "$program_dir/Assets/${asset##*/}" 644; done
for licence in "$here"/licences/*; do put "$licence" "$program_dir/licences/${licence##*/}" 644; done
make_dir "$prefix/bin"
ln -s ../lib/bloomquay/bloomquay "$link"
echo "f $link" >> "$record"

# The menu entry starts the program by its full path: the prefix's bin need not be on PATH.
entry=$(mktemp)
sed "s|^Exec=bloomquay\$|Exec=\"$program_dir/bloomquay\"|" "$here/share/applications/$id.desktop" > "$entry"
put "$entry" "$prefix/share/applications/$id.desktop" 644
rm -f "$entry"
put "$here/share/metainfo/$id.metainfo.xml" "$prefix/share/metainfo/$id.metainfo.xml" 644
for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
  size=${icon#"$here"/share/icons/hicolor/}
  put "$icon" "$prefix/share/icons/hicolor/${size%%/*}/apps/$id.png" 644
done

cp "$record" "$manifest"
rm -f "$record"
trap - EXIT

echo "Bloomquay is installed in $prefix: it is in your applications menu, or run $link"
case ":${PATH:-}:" in
  *":$prefix/bin:"*) ;;
  *) echo "($prefix/bin is not on your PATH)" ;;
esac
