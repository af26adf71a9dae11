#!/usr/bin/env bash
# Builds and starts the game. ./run.sh --help lists its options.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prerequisites.sh"

require_dotnet
# The game may well run without some of them, and says so itself when it can't.
install_missing "${window_packages[@]}" || true

game=$root/artifacts/bin/Quorvale.Desktop/release/Quorvale.Desktop.dll
[[ -f $game ]] || echo "Building Quorvale; the first time takes a minute." >&2
if ! build_log=$(cd "$root" && dotnet build src/Quorvale.Desktop -c Release -v quiet --disable-build-servers 2>&1); then
  echo "$build_log" >&2
  exit 1
fi
exec dotnet "$game" "$@"
