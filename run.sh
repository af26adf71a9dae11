#!/usr/bin/env bash
# Builds and starts the game. ./run.sh --help lists its options.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prerequisites.sh"

require_dotnet
# The game may well run without some of them, and says so itself when it can't.
install_missing "${window_packages[@]}" || true

game=$root/artifacts/game
# Even a build with nothing to do takes longer than the game's whole start.
if [[ ! -f $game/built || -n $(cd "$root" && find src assets data ./*.props -newer "$game/built" -print -quit) ]]; then
  echo "Building Quorvale; the first time takes a minute." >&2
  mkdir -p "$game" && touch "$game/building"
  if ! build_log=$(cd "$root" && dotnet publish src/Quorvale.Desktop -o "$game" -v quiet --disable-build-servers 2>&1); then
    echo "$build_log" >&2
    exit 1
  fi
  mv "$game/building" "$game/built"
fi
exec dotnet "$game/Quorvale.Desktop.dll" "$@"
