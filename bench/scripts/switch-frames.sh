#!/bin/sh
# The worst frame of each scene switch in the window, uncapped, from launch through every menu
# to the first level (docs/scripts/menus-to-level0.txt), for each of several runs.
#   bench/scripts/switch-frames.sh [WxH] [runs] [DLL]
# DLL defaults to the Release build (build it first); give a ReadyToRun publish's petcare.dll
# to measure that instead. CAPPED=1 keeps the 60 fps cap, as players run it.
set -eu
size=${1:-1280x720}
runs=${2:-3}
root=$(cd "$(dirname "$0")/../.." && pwd)
game=${3:-$root/src/PetCare.Desktop/bin/Release/net10.0/petcare.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for run in $(seq "$runs"); do
    rm -rf "$work/data" && mkdir -p "$work/data"
    dotnet "$game" save write --file "$work/data/PetCare.Data" --activity 0 --unlock 0 --coins 500 >/dev/null
    cap=--uncapped
    [ "${CAPPED:-0}" = 1 ] && cap=
    xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$game" --data-dir "$work/data" --size "$size" $cap \
        --input "$root/docs/scripts/menus-to-level0.txt" --trace "$work/trace.jsonl" >/dev/null 2>&1
    echo "run $run, $size:"
    python3 "$root/bench/scripts/switch-frames.py" "$work/trace.jsonl"
done
