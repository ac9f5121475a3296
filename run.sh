#!/usr/bin/env bash
# Runs the game: installs what a fresh Debian or Ubuntu machine lacks (fonts, and Xvfb with Mesa when there
# is no display), builds, and opens the window. Flags go to the game: ./run.sh --lang zh, ./run.sh --help.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is needed (https://dot.net); install it and run ./run.sh again" >&2
  exit 1
fi

headless=0
if [ "$(uname -s)" = "Linux" ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then headless=1; fi

if command -v apt-get >/dev/null 2>&1 && command -v dpkg >/dev/null 2>&1; then
  need=()
  wanted=(fonts-dejavu-core fonts-wqy-microhei fontconfig libgl1 libglx-mesa0)
  [ "$headless" = 1 ] && wanted+=(xvfb xauth libgl1-mesa-dri)
  for p in "${wanted[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || need+=("$p"); done
  if [ ${#need[@]} -gt 0 ]; then
    sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    echo "run.sh: installing ${need[*]}"
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get update -qq
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need[@]}"
  fi
fi

dotnet build src/Tombfang.Desktop -c Release -nologo -v quiet -clp:NoSummary
host=(dotnet run --project src/Tombfang.Desktop -c Release --no-build --)
if [ "$headless" = 1 ] && command -v xvfb-run >/dev/null 2>&1; then
  echo "run.sh: no display here; running in a virtual one (useful with --frames and --screenshot)" >&2
  export LIBGL_ALWAYS_SOFTWARE=1
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${host[@]}" "$@"
fi
exec "${host[@]}" "$@"
