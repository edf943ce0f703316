#!/usr/bin/env bash
# Plays every scene's built-in player in a real window at each size and prints one markdown row per
# scene and size: median and 99th percentile of update and draw over the frames that change no scene,
# the worst frame of the scene changes, and the peak resident memory and art cache at the end, from --bench.
# Needs xvfb-run. GAME="path/Lumetta.dll" plays another build (an older one, side by side) instead of building this one.
# Usage: [SCENES="level0 album"] [GAME=...] bench/scene-table.sh [WIDTHxHEIGHT ...]   (default: every scene, 540x960 1080x1920)
set -euo pipefail
cd "$(dirname "$0")/.."
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(540x960 1080x1920)
scenes=(${SCENES:-loading MainScene girlSelection levelSelection level0 backSpa level1 level2 level3 level4 level4Cake album adsConsent})
game=${GAME:-}
if [ -z "$game" ]; then
  dotnet build -c Release src/Lumetta -v q -nologo >/dev/null
  game=src/Lumetta/bin/Release/net10.0/Lumetta.dll
fi
work=$(mktemp -d)
echo "load average at the start: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "| scene | size | frames | update median | update p99 | draw median | draw p99 | total p99 | scene change, worst frame | peak resident MB | art cache MB |"
echo "|---|---|---|---|---|---|---|---|---|---|---|"
for size in "${sizes[@]}"; do
  # One art cache per size, shared by the runs, as a player's would be after the first visit.
  mkdir -p "$work/art-$size"
  for scene in "${scenes[@]}"; do
    data="$work/$scene-$size"
    mkdir -p "$data"
    ln -s "$work/art-$size" "$data/art-cache"
    out=$(xvfb-run -a -s "-screen 0 1200x2000x24" dotnet "$game" --scene "$scene" --autoplay --bench --ads test \
      --window "$size" --data-dir "$data" 2>/dev/null || true)
    pick() { echo "$out" | grep -m1 "^$1:" | sed -E "s/.*median ([0-9.]+) ms, p99 ([0-9.]+) ms/\\$2/"; }
    frames=$(echo "$out" | grep -m1 '^frames:' | awk '{print $2}')
    change=$(echo "$out" | grep -m1 "^scene change frames:" | sed -E "s/.*worst ([0-9.]+) ms/\\1/" || true)
    memory=$(echo "$out" | grep -m1 '^memory:' || true)
    peak=$(echo "$memory" | sed -nE 's/.* peak ([0-9.]+) MB, managed.*/\1/p')
    art=$(echo "$memory" | sed -nE 's/.*art cache ([0-9.]+) MB.*/\1/p')
    echo "| $scene | $size | ${frames:-?} | $(pick update 1) | $(pick update 2) | $(pick draw 1) | $(pick draw 2) | $(pick total 2) | ${change:--} | ${peak:-?} | ${art:-?} |"
  done
done
rm -rf "$work"
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
