#!/bin/sh
# The house's frame (FreeRoam: GamePlay's house with no activity, the parrot flying) uncapped in the window, against the bare raylib
# program in turns under Xvfb: median and p99 of each. The bare program draws MESHES meshes, one
# call each (GamePlay's count of mesh renderers: 325 when this was written), or as many as the
# game's draw calls when MESHES is not given.
# With PETCARE_PASS_TIMES=1 in the environment each game round also prints its passes' times
# (GL is waited for after each pass then, so its frame is slower); PETCARE_PASSES_OFF=shadows,...
# leaves passes out (see the renderer's PassSwitches). Each round also runs the bare program with
# the game's lit shader over a window-filling view (--lit --fill): the limit for this picture's
# meshes; and once more with the per-pixel work of the game's other passes at its least (--passes:
# the shader's shadow taps on a map drawn once, the picture smoothed by the game's FXAA).
#   bench/scripts/frame-compare.sh [WxH] [rounds] [MESHES]      (build both Release first)
set -eu
size=${1:-1280x720}
rounds=${2:-3}
meshes=${3:-}
root=$(cd "$(dirname "$0")/../.." && pwd)
game=$root/src/PetCare.Desktop/bin/Release/net10.0/petcare.dll
bare=$root/bench/PetCare.BareRaylib/bin/Release/net10.0/bare-raylib.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
screen="-screen 0 ${size}x24"
stats() { python3 -c '
import json, sys
frames = [json.loads(line) for line in open(sys.argv[1])][60:]
ms = sorted(f["frameMs"] for f in frames)
draws = sorted(f["draws"] for f in frames)
print(ms[len(ms) // 2], ms[min(len(ms) - 1, int(len(ms) * 0.99))], draws[len(draws) // 2])' "$1"; }
for round in $(seq "$rounds"); do
    rm -rf "$work/data"
    mkdir -p "$work/data"
    # The house with no activity, so the parrot flies the script's route, not a story's.
    xvfb-run -a -s "$screen" dotnet "$game" --data-dir "$work/data" --scene FreeRoam --size "$size" --uncapped \
        --input "$root/docs/scripts/flight-climb.txt" --trace "$work/trace.jsonl" >"$work/log" 2>&1
    grep '^pass ' "$work/log" || true
    set -- $(stats "$work/trace.jsonl")
    echo "round $round game $size: median $1 ms, p99 $2 ms, draws $3"
    xvfb-run -a -s "$screen" dotnet "$bare" --size "$size" --meshes "${meshes:-$3}" --frames 400
    xvfb-run -a -s "$screen" dotnet "$bare" --size "$size" --meshes "${meshes:-$3}" --frames 400 --lit --fill
    xvfb-run -a -s "$screen" dotnet "$bare" --size "$size" --meshes "${meshes:-$3}" --frames 400 --passes --fill
done
