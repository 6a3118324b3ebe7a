#!/usr/bin/env bash
# The rendered frame against its floor, in one go: a bare raylib window's frame, then chapter one's first level
# played by the pilot, both uncapped on the same display; prints both averages and their ratio.
# Usage: bench/render-ratio.sh [frames] (needs DISPLAY and a Release build: dotnet build Dossier.slnx -c Release)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-3000}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
# The bare window's size: a fresh game window would fit itself to the screen instead.
echo '{"ints":{"FirstPlay":1,"WindowWidth":540,"WindowHeight":960}}' > "$data/settings.json"

bare=$(dotnet bench/bin/Release/net10.0/Dossier.Bench.dll --bare-frame "$frames" | sed -n 's/.*average \([0-9.]*\) ms.*/\1/p')
# The timings are info lines: they go to the data directory's log, not to the terminal.
app/bin/Release/net10.0/dossier --scene 1 --autoplay --fps 0 --fps-log --frames "$frames" --data-dir "$data" > /dev/null
level_log=$(cat "$data/dossier.log")
# Every second after the first, weighted by its frames.
level=$(echo "$level_log" | sed -n 's/.*average \([0-9.]*\) ms, worst \([0-9.]*\) ms over \([0-9]*\) frames.*/\1 \3/p' | tail -n +2 |
  awk '{ t += $1 * $2; n += $2 } END { if (n > 0) printf "%.3f", t / n; else print "nan" }')
counts=$(echo "$level_log" | sed -n 's/.*per frame \(.*\)$/\1/p' | tail -n 1)
echo "bare frame:   $bare ms"
echo "level frame:  $level ms ($counts)"
awk -v l="$level" -v b="$bare" 'BEGIN { printf "ratio:        %.2f\n", l / b }'
