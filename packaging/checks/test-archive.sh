#!/usr/bin/env bash
# Tries the Linux archive as a player would: unpacks it into an empty folder, checks that its
# program is native, plays it headless and in a window under Xvfb, installs it into a prefix of
# its own and uninstalls it. With the game's JIT build (a .dll), the window's picture is also
# compared with that build's. One line per check; the last line counts them.
# Needs xvfb-run, python3 and desktop-file-validate.
# Usage: packaging/checks/test-archive.sh ARCHIVE VERSION [JIT_DLL]
set -uo pipefail

archive=$(readlink -f "${1:?usage: test-archive.sh ARCHIVE VERSION [JIT_DLL]}")
version=${2:?usage: test-archive.sh ARCHIVE VERSION [JIT_DLL]}
jit=${3:-}
here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export LIBGL_ALWAYS_SOFTWARE=1
passed=0 failed=0

check() { # WHAT COMMAND...: one check, its output shown only when it fails
  local what=$1 log=$work/check.log
  shift
  if "$@" > "$log" 2>&1; then
    echo "ok: $what"
    passed=$((passed + 1))
  else
    echo "FAILED: $what"
    sed 's/^/  | /' "$log" | tail -n 20
    failed=$((failed + 1))
  fi
}

in_window() { # the program's options: a run under a virtual screen of its own
  xvfb-run -a -s "-screen 0 1280x1024x24" "$@"
}

unpacks_into_one_folder() {
  mkdir "$work/unpacked" && tar -C "$work/unpacked" -xzf "$archive" || return 1
  [ "$(ls "$work/unpacked")" = "bloomquay-$version" ] || { echo "top level: $(ls "$work/unpacked")"; return 1; }
}

is_native_without_dotnet() {
  [ "$(head -c 4 "$game" | od -An -c | tr -d ' ')" = '177ELF' ] || { echo "bloomquay is not an ELF file"; return 1; }
  local managed
  managed=$(find "$folder" \( -name '*.dll' -o -name 'libcoreclr.so' -o -name 'libhostfxr.so' -o -name 'libclrjit.so' \
    -o -name 'System.Private.CoreLib*' -o -name '*.runtimeconfig.json' \) -printf '%P\n')
  [ -z "$managed" ] || { echo "a .NET runtime's files are inside: $managed"; return 1; }
  # Nothing on the way to a .NET installation: no PATH to dotnet, no DOTNET_ROOT.
  env -i HOME="$work" PATH=/usr/bin:/bin "$game" --version
}

prints_its_version() {
  local printed
  printed=$("$game" --version) || return 1
  [ "$printed" = "bloomquay $version" ] || { echo "printed: $printed"; return 1; }
}

plays_an_hour_headless_and_saves() {
  "$game" --headless --offline --seconds 3600 --data-dir "$work/hour" || return 1
  [ -s "$work/hour/userData/saves.dat" ] || { echo "no save after the hour"; return 1; }
  # The save reads back: exported as a save code.
  "$game" --export-save "$work/code.txt" --data-dir "$work/hour" && grep -q '^BQ1\.' "$work/code.txt"
}

shows_its_first_screen() {
  in_window "$game" --data-dir "$work/window" --offline --seconds 3 --screenshot "$work/first.png" || return 1
  # The building's walls and slabs and the ground in front of it.
  python3 "$here/screenshot-colours.py" "$work/first.png" 540x960 f6e2be:0.1 966846:0.01 6eaa50:0.01
}

draws_what_the_jit_build_draws() {
  # The flower list: a screen without motion that follows the real clock.
  printf 'wait 2\nkey D1\nwait 1.5\n' > "$work/list.txt"
  in_window "$game" --data-dir "$work/native-list" --offline --script "$work/list.txt" --screenshot "$work/native.png" || return 1
  in_window dotnet "$jit" --data-dir "$work/jit-list" --offline --script "$work/list.txt" --screenshot "$work/jit.png" || return 1
  cmp "$work/native.png" "$work/jit.png"
}

installs_an_entry_and_icons() {
  mkdir "$work/prefix" && "$folder/install.sh" --prefix "$work/prefix" || return 1
  local entry=$work/prefix/share/applications/org.bloomquay.Bloomquay.desktop
  desktop-file-validate "$entry" || return 1
  local size
  for size in 16 32 48 64 128 256 512; do
    [ -s "$work/prefix/share/icons/hicolor/${size}x${size}/apps/org.bloomquay.Bloomquay.png" ] || { echo "no ${size}x${size} icon"; return 1; }
  done
  [ -s "$work/prefix/share/metainfo/org.bloomquay.Bloomquay.metainfo.xml" ] || { echo "no metainfo"; return 1; }
  # The entry's command starts the installed program.
  local command
  command=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")
  [ "$("$command" --version)" = "bloomquay $version" ]
}

uninstall_leaves_the_prefix_empty() {
  "$folder/install.sh" --prefix "$work/prefix" --uninstall || return 1
  local left
  left=$(find "$work/prefix" -mindepth 1)
  [ -z "$left" ] || { echo "left behind: $left"; return 1; }
}

folder=$work/unpacked/bloomquay-$version
game=$folder/bloomquay
check "the archive unpacks into one folder, bloomquay-$version" unpacks_into_one_folder
check "its program is a native ELF with no .NET runtime inside or needed" is_native_without_dotnet
check "it prints its version" prints_its_version
check "it plays an hour headless and saves" plays_an_hour_headless_and_saves
check "it shows its first screen in a window, in the game's colours" shows_its_first_screen
[ -n "$jit" ] && check "its window draws the same picture as the JIT build's" draws_what_the_jit_build_draws
check "install.sh leaves a valid desktop entry, the icons and the metainfo" installs_an_entry_and_icons
check "install.sh --uninstall leaves the prefix empty" uninstall_leaves_the_prefix_empty
echo "archive checks: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
