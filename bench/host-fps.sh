#!/usr/bin/env bash
# Frames per second of the desktop host on the demonstration scene, drawn as fast as it can (--uncapped),
# under Xvfb with Mesa's software renderer unless a display is given. The target is 60.
#   bench/host-fps.sh [FRAMES]      (default 1200)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1200}"
out="${TOMBFANG_ARTIFACTS:+$TOMBFANG_ARTIFACTS/host-fps}"
out="${out:-$(mktemp -d)}"

dotnet build src/Tombfang.Desktop -c Release -nologo -v quiet -clp:NoSummary -o "$out/bin" >/dev/null
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
run=(dotnet "$out/bin/tombfang.dll" --scene demo --frames "$frames" --uncapped --data-dir "$data")
export LIBGL_ALWAYS_SOFTWARE="${LIBGL_ALWAYS_SOFTWARE:-1}"
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  line="$(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" 2>/dev/null | grep 'fps after the first')"
else
  line="$("${run[@]}" 2>/dev/null | grep 'fps after the first')"
fi
fps="$(echo "$line" | sed -E 's/.* ([0-9.]+) fps.*/\1/')"
echo "host demo scene: ${fps} frames per second over ${frames} frames (target 60)"
awk -v f="$fps" 'BEGIN { exit (f >= 60) ? 0 : 1 }'
