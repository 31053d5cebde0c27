#!/usr/bin/env bash
# Frame-time bench: builds the game in Release, then runs each main scene right after the empty scene (a black
# clear and present, the floor) at 1280x720 and 1920x1080, and prints one table. Runs on a virtual screen when
# xvfb-run is there. ./bench.sh [--frames N] [--rounds N] [--sizes "1280x720 1920x1080"] [--keep DIR]
# With several rounds (a shared machine) each row is the round with the median p50.
set -euo pipefail
cd "$(dirname "$0")"

frames=720
rounds=1
sizes="1280x720 1920x1080"
work=""
while [ $# -gt 0 ]; do
    case "$1" in
        --frames) frames="$2"; shift 2 ;;
        --rounds) rounds="$2"; shift 2 ;;
        --sizes) sizes="$2"; shift 2 ;;
        --keep) work="$2"; shift 2 ;;
        -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "bench.sh: unknown argument '$1'" >&2; exit 2 ;;
    esac
done

if [ -z "${DISPLAY:-}" ] && [ -z "${BENCH_ON_SCREEN:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    export BENCH_ON_SCREEN=1
    exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" --frames "$frames" --rounds "$rounds" --sizes "$sizes" ${work:+--keep "$work"}
fi
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if ! build_output=$(dotnet build --nologo -c Release src/Zuppets.Desktop/Zuppets.Desktop.csproj 2>&1); then
    echo "$build_output" >&2
    exit 1
fi
game=artifacts/bin/Zuppets.Desktop/release/zuppets
if [ -z "$work" ]; then
    work=$(mktemp -d /tmp/zuppets-bench.XXXXXX)
    trap 'rm -rf "$work"' EXIT
fi
mkdir -p "$work"
data="$work/data"

# The lobby scrolled back and forth by hand, the whole run long.
scroll="$work/scroll.txt"
{
    echo "wait 3"
    for _ in $(seq 1 $((frames / 60 + 1))); do
        echo "drag 1040 420 240 420 0.5"
        echo "drag 240 420 1040 420 0.5"
    done
} >"$scroll"

# name|options (the lobby of a player five stages in: a new player's lobby opens the chapter book instead)
scenes=(
    "lobby|--progress 0 5 --scene LobbyScene"
    "lobby scrolling|--progress 0 5 --scene LobbyScene --script $scroll"
    "normal stage|--stage 0 0"
    "cloud stage|--stage 0 4"
    "busiest stage|--stage 2 18"
)

# One run: prints its bench line (empty when the run failed).
run() {
    local size="$1"; shift
    "$game" --data-dir "$data" --windowed "$size" --bench --frames "$frames" "$@" 2>>"$work/log.txt" | grep '^bench ' || true
}
field() { sed -n "s/.* $1=\([0-9.]*\).*/\1/p" <<<"$2"; }
# Of several bench lines (one a line), the one with the median p50.
median() { grep . | awk '{ for (i = 1; i <= NF; i++) if ($i ~ /^p50=/) { v = $i; sub(/p50=/, "", v); sub(/ms/, "", v) } print v "\t" $0 }' \
    | sort -n | awk -F'\t' '{ line[NR] = $2 } END { if (NR) print line[int((NR + 1) / 2)] }'; }

# A first start paints the art cache; that is not what is measured.
"$game" --data-dir "$data" --frames 1 >/dev/null 2>>"$work/log.txt"

echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)   cores: $(nproc)   frames per run: $frames (the first ones, start-up, left out)   rounds: $rounds"
printf '%-10s %-16s %8s %8s %8s %9s %9s %9s %8s %7s\n' size scene p50 p99 max cpu_p50 cpu_p99 alloc/fr peak_ws ratio
for size in $sizes; do
    for entry in "${scenes[@]}"; do
        name="${entry%%|*}"
        read -r -a opts <<<"${entry#*|}"
        floors="" lines=""
        for _ in $(seq 1 "$rounds"); do
            floors+="$(run "$size" --scene BenchEmpty)"$'\n'
            lines+="$(run "$size" "${opts[@]}")"$'\n'
        done
        floor=$(median <<<"$floors")
        line=$(median <<<"$lines")
        if [ -z "$line" ] || [ -z "$floor" ]; then
            printf '%-10s %-16s %s\n' "$size" "$name" "run failed (see $work/log.txt)"
            continue
        fi
        p50=$(field p50 "$line") fp50=$(field p50 "$floor")
        printf '%-10s %-16s %6sms %6sms %6sms %7sms %7sms %8sB %6sMB %6.2fx\n' "$size" "$name" \
            "$p50" "$(field p99 "$line")" "$(field max "$line")" "$(field cpu_p50 "$line")" "$(field cpu_p99 "$line")" \
            "$(field alloc "$line")" "$(field peak_ws "$line")" "$(awk -v a="$p50" -v b="$fp50" 'BEGIN { print (b > 0 ? a / b : 0) }')"
        printf '%-10s %-16s %6sms %6sms %6sms %7sms %7sms %8sB %6sMB\n' "$size" "  empty floor" \
            "$fp50" "$(field p99 "$floor")" "$(field max "$floor")" "$(field cpu_p50 "$floor")" "$(field cpu_p99 "$floor")" \
            "$(field alloc "$floor")" "$(field peak_ws "$floor")"
    done
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
