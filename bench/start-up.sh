#!/usr/bin/env bash
# Times a plain start to the loading screen's first drawn frame (--bench's start-up line) of the published
# game, cold (a fresh data folder: every picture is rasterized) and warm (the same folder again: the art
# cache has them), RUNS times each, and prints the load average beside them. GAME="dotnet path/Lumetta.dll"
# times another build instead (e.g. a plain `dotnet build`, which starts on the JIT). Needs xvfb-run.
# Usage: [RUNS=5] [GAME=...] bench/start-up.sh [WIDTHxHEIGHT]   (default 540x960)
set -euo pipefail
cd "$(dirname "$0")/.."
size=${1:-540x960}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
game=${GAME:-}
if [ -z "$game" ]; then
  dotnet publish -c Release src/Lumetta -o "$work/game" -v q -nologo >/dev/null
  game="$work/game/Lumetta"
fi
start() {
  xvfb-run -a -s "-screen 0 1200x2000x24" $game --bench --seconds 0.1 --window "$size" --data-dir "$1" 2>/dev/null \
    | sed -nE 's/^start to first frame: ([0-9]+) ms/\1/p'
}
cold=() warm=()
for _ in $(seq "${RUNS:-5}"); do
  rm -rf "$work/data"
  cold+=("$(start "$work/data")")
  warm+=("$(start "$work/data")")
done
echo "cold (ms): ${cold[*]}"
echo "warm (ms): ${warm[*]}"
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
