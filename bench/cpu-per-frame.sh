#!/usr/bin/env bash
# CPU time per frame of two builds, in turns (A B A B ...): the autopilot plays a level in the window,
# uncapped, on four cores with software GL (taskset -c 0-3, LP_NUM_THREADS=4). CPU time per frame moves
# far less with a shared machine's load than frames a second do, so it tells two builds apart when the
# machine is busy; the start (load, shader compiles) is included, the same for both.
#   bash bench/cpu-per-frame.sh PROGRAM_A PROGRAM_B [LEVEL] [FRAMES] [ROUNDS] [WxH] [RENDER_SCALE]
set -euo pipefail
a="$1"; b="$2"; level="${3:-6}"; frames="${4:-600}"; rounds="${5:-2}"; size="${6:-1920x1080}"; scale="${7:-50}"
export XDG_DATA_HOME="${XDG_DATA_HOME:-$(mktemp -d)}"
times="$(mktemp)"
for round in $(seq 1 "$rounds"); do
    for side in A B; do
        program="$a"; [ "$side" = B ] && program="$b"
        load="$(cut -d' ' -f1 /proc/loadavg)"
        /usr/bin/time -f "%U %S %e" -o "$times" env LP_NUM_THREADS=4 taskset -c 0-3 \
            xvfb-run -a -s "-screen 0 ${size}x24" "$program" --autoplay "$level" --window --uncapped \
            --frames "$frames" --size "$size" --render-scale "$scale" >/dev/null 2>&1 || true
        read -r user sys wall < "$times"
        awk -v s="$side" -v r="$round" -v u="$user" -v k="$sys" -v w="$wall" -v f="$frames" -v l="$load" -v lv="$level" \
            'BEGIN { printf "%s round %d, level %d: %.1f ms CPU a frame, %.1f fps (start included), load %s\n", s, r, lv, (u + k) * 1000 / f, f / w, l }'
    done
done
rm -f "$times"
