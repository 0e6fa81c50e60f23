#!/usr/bin/env bash
# The level benchmark at 1280x720 and 1920x1080, on all cores and on four (as a laptop without a GPU:
# taskset -c 0-3 with LP_NUM_THREADS=4 for llvmpipe), with the render scale given (default auto).
#   bash bench/levels-at-sizes.sh [SECONDS] [RENDER_SCALE]
# Prints each table with the load average at its start and end; the build must be there
# (dotnet build src/Hearthside.Desktop -c Release).
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
seconds="${1:-3}"
scale="${2:-auto}"
program="$ROOT/src/Hearthside.Desktop/bin/Release/net10.0/Hearthside"
export XDG_DATA_HOME="${XDG_DATA_HOME:-$(mktemp -d)}"
for cores in all 4; do
    for size in 1280x720 1920x1080; do
        echo "== $size, $cores cores, render scale $scale, load $(cut -d' ' -f1-3 /proc/loadavg) =="
        if [ "$cores" = 4 ]; then
            LP_NUM_THREADS=4 taskset -c 0-3 xvfb-run -a -s "-screen 0 ${size}x24" "$program" --bench-levels "$seconds" --size "$size" --render-scale "$scale"
        else
            xvfb-run -a -s "-screen 0 ${size}x24" "$program" --bench-levels "$seconds" --size "$size" --render-scale "$scale"
        fi
    done
done
