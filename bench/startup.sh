#!/usr/bin/env bash
# Start-up of the desktop host for a returning player: seconds from process start until the player stands
# in the hall and the game answers input. The host runs the real game (no --scene) under Xvfb with Mesa's
# software renderer unless a display is given, at its normal 60 frames a second.
#   bench/startup.sh [RUNS]     (default 3; the best run is reported)
# Each run also prints when the window showed its first frame and the game its first, from the log.
# It seeds a data folder with a returning player's save, finds the frame of the arrival in the hall from the
# game's log, then times runs that stop at exactly that frame (--frames).
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$(pwd)"
runs="${1:-3}"
out="${TOMBFANG_ARTIFACTS:+$TOMBFANG_ARTIFACTS/startup}"
out="${out:-$(mktemp -d)}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Tombfang.Desktop -c Release -nologo -v quiet -clp:NoSummary -o "$out/bin" >/dev/null

# A returning player: a profile that has seen the first story, written by the game's own store.
mkdir -p "$work/seed"
cat > "$work/seed/seed.cs" <<CS
#:project $repo/src/Tombfang.Game/Tombfang.Game.csproj
#:property TreatWarningsAsErrors=false
#:property PublishAot=false
#:property JsonSerializerIsReflectionEnabledByDefault=true
using Tombfang.Engine.Services.Desktop;
using Tombfang.Game.Core;
DesktopPlatform.Install(args[0], 1);
DataTableManager.init(Path.Combine(args[1], "assets", "data"));
StoreManager.load();
StoreManager.actorInfo.storyList.Add(0);
if (!StoreManager.saveByRoot()) { Console.Error.WriteLine("the seed save failed"); return 1; }
DesktopPlatform.Shutdown();
return 0;
CS
data="$work/data"
mkdir -p "$data"
TOMBFANG_SAVE_CIPHER_FILE="${TOMBFANG_SAVE_CIPHER_FILE:-$repo/assets/settings/save-cipher.json}" \
  dotnet run --file "$work/seed/seed.cs" -- "$data" "$repo" >/dev/null

export LIBGL_ALWAYS_SOFTWARE="${LIBGL_ALWAYS_SOFTWARE:-1}"
host() {
  local cmd=(dotnet "$out/bin/tombfang.dll" --data-dir "$1" --seed 1 --frames "$2")
  if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}" >/dev/null 2>&1
  else
    "${cmd[@]}" >/dev/null 2>&1
  fi
}

# The frame of the arrival is the same on every run: --frames steps exactly 1/60 s a frame.
probe="$work/probe"
cp -r "$data" "$probe"
host "$probe" 1200
frame="$(grep -h -o 'arrived in hall at frame [0-9]*' "$probe"/logs/game*.log | head -1 | grep -o '[0-9]*$' || true)"
if [ -z "$frame" ]; then
  echo "startup: the player never arrived in the hall within 1200 frames" >&2
  exit 1
fi

best=""
for i in $(seq 1 "$runs"); do
  try="$work/run$i"
  cp -r "$data" "$try"
  start="$(date +%s.%N)"
  host "$try" "$frame"
  end="$(date +%s.%N)"
  secs="$(awk -v a="$start" -v b="$end" 'BEGIN { printf "%.2f", b - a }')"
  first="$(grep -h -o 'first frame shown [0-9]* ms' "$try"/logs/game*.log | head -1 | grep -o '[0-9]*' || true)"
  game_first="$(grep -h -o 'first game frame shown [0-9]* ms' "$try"/logs/game*.log | head -1 | grep -o '[0-9]*' || true)"
  echo "run $i: ${secs} s (first frame ${first:-?} ms, first game frame ${game_first:-?} ms after the process started)"
  if [ -z "$best" ] || awk -v a="$secs" -v b="$best" 'BEGIN { exit !(a < b) }'; then best="$secs"; fi
done
game="$(awk -v f="$frame" 'BEGIN { printf "%.2f", f / 60 }')"
echo "returning player in the hall: ${best} s from process start (frame ${frame}, ${game} s of game time; target 2.5 s)"
awk -v s="$best" 'BEGIN { exit (s < 2.5) ? 0 : 1 }'
