#!/usr/bin/env bash
# The whole frame of the game against a bare window: the same window (540x960, Raylib-cs, the
# software OpenGL of a virtual display) drawing one line of text. Both are run in turn, game
# then bare, five times each (--runs N), each with a fresh save folder and no sound device:
# first the start-up alone (process start to the first drawn frame), then a run of
# --warm S seconds, --capped S at the 60 fps cap and --uncapped S as fast as it goes; the game's
# run is the bot playing a crowded field on the run screen (bench/Pairfire.WindowBench).
# Prints every figure as "figure NAME VALUE UNIT": the median of the game's runs, of the bare
# window's, and the median of the pair-by-pair ratios game/bare (pairs are run back to back, so
# a machine that slows down mid-way moves both). Where each thread's processor time went at the
# cap goes to standard error. About 6 minutes with the defaults.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=5 warm=2 capped=22 uncapped=6
while (( $# )); do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --warm) warm=$2; shift 2 ;;
        --capped) capped=$2; shift 2 ;;
        --uncapped) uncapped=$2; shift 2 ;;
        *) echo "usage: $0 [--runs N] [--warm S] [--capped S] [--uncapped S]" >&2; exit 2 ;;
    esac
done
if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "whole-frame benchmark skipped: xvfb-run is missing (apt-get install xvfb)" >&2
    exit 0
fi
for project in src/Pairfire.Desktop bench/Pairfire.WindowBench bench/Pairfire.BareWindow; do
    dotnet build -c Release "$project" -v quiet -nologo >/dev/null
done
desktop=src/Pairfire.Desktop/bin/Release/net10.0/Pairfire.Desktop
game=bench/Pairfire.WindowBench/bin/Release/net10.0/Pairfire.WindowBench
bare=bench/Pairfire.BareWindow/bin/Release/net10.0/Pairfire.BareWindow
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

# One program on a virtual display of its own, with a save folder of its own; its figure and
# thread lines, each marked with the run and the side.
one() {
    local run=$1 side=$2; shift 2
    local data
    data=$(mktemp -d)
    PAIRFIRE_DATA_DIR="$data" PAIRFIRE_SILENT=1 xvfb-run -a -s "-screen 0 540x960x24" "$@" </dev/null \
        | awk -v run="$run" -v side="$side" '
            /^first-frame-ms / { print run, side, "figure", "first-frame", $2, "ms" }
            /^figure / { print run, side, "figure", $2, $3, $4 }
            /^thread / { print run, side, "thread", $2 "-" $3, $4, "cores" }' >>"$out/lines" \
        || echo "run $run of the $side side failed" >&2
    rm -rf "$data"
}

plan=(--warm "$warm" --capped "$capped" --uncapped "$uncapped")
for run in $(seq "$runs"); do
    # The window the bare one opens (the game would shrink itself to fit this small display).
    PAIRFIRE_FIRST_FRAME=exit PAIRFIRE_WINDOW=540x960 one "$run" game "$desktop"
    PAIRFIRE_FIRST_FRAME=exit one "$run" bare "$bare"
    one "$run" game "$game" "${plan[@]}"
    one "$run" bare "$bare" "${plan[@]}"
done

# Medians of each side, and of the ratios of the runs that have both sides (for the figures where
# a ratio means something); each figure's runs, game then bare, to standard error.
awk -v report="first-frame rss cap-cores free-fps count-run-draws count-run-draws-max count-run-texture-switches count-run-texture-switches-max count-run-blend-switches count-run-blend-switches-max count-run-clip-flushes count-run-clip-flushes-max count-run-screens count-run-screens-max count-run-screens-cleared count-run-screens-opaque count-run-screens-blended count-run-screens-added count-menu-draws count-menu-draws-max count-menu-texture-switches count-menu-texture-switches-max count-menu-blend-switches count-menu-blend-switches-max count-menu-clip-flushes count-menu-clip-flushes-max count-menu-screens count-menu-screens-max count-menu-screens-cleared count-menu-screens-opaque count-menu-screens-blended count-menu-screens-added cap-alloc-frame free-alloc-frame cap-alloc-main-draw-frame cap-draw-allocating-frames cap-main-cores cap-main-cpu-frame cap-update-mean cap-update-p99 cap-draw-mean cap-draw-p99 free-update-mean free-draw-mean enemies-mean health-top-ups" \
    -v ratio="first-frame rss cap-cores free-fps cap-main-cores cap-main-cpu-frame cap-draw-mean cap-draw-p99 free-draw-mean" '
    function median(list,    a, n, i, j, t) {
        n = split(list, a, " ")
        if (n == 0) return ""
        for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
        return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
    }
    BEGIN { split(ratio, r, " "); for (i in r) wanted[r[i]] = 1 }
    {
        key = $3 " " $4
        value[$1, $2, key] = $5; unit[key] = $6; runs[$1] = 1
        all[$2, key] = all[$2, key] " " $5; seen[key] = 1
    }
    END {
        n = split(report, names, " ")
        for (i = 1; i <= n; i++) {
            key = "figure " names[i]
            if (!(key in seen)) continue
            g = median(all["game", key]); b = median(all["bare", key])
            if (g != "") printf "figure frame-%s-game %.4g %s\n", names[i], g, unit[key]
            if (b != "") printf "figure frame-%s-bare %.4g %s\n", names[i], b, unit[key]
            printf "runs %s: game%s; bare%s\n", names[i], all["game", key], all["bare", key] > "/dev/stderr"
            if (!(names[i] in wanted)) continue
            ratios = ""
            for (run in runs) if ((run, "game", key) in value && (run, "bare", key) in value && value[run, "bare", key] + 0 > 0)
                ratios = ratios " " value[run, "game", key] / value[run, "bare", key]
            if (ratios != "") printf "figure frame-%s-ratio %.3g x\n", names[i], median(ratios)
        }
        for (key in seen) if (key ~ /^thread /) {
            split(key, k, " ")
            g = median(all["game", key]); b = median(all["bare", key])
            printf "threads %s: game %s, bare %s cores\n", k[2], g == "" ? 0 : g, b == "" ? 0 : b > "/dev/stderr"
        }
    }' "$out/lines"
