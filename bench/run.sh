#!/usr/bin/env bash
# Every figure of the game as "figure NAME VALUE UNIT" lines, for scripts: the engine's and the
# real game's (a busy run played by the bot, a crowded field) from plain stopwatch runs, then
# the renderer and the start-up time of the real window on a virtual display, then the whole
# frame of the game against a bare window (bench/window.sh).
# With --full also the BenchmarkDotNet runs (time and bytes allocated per frame); with
# --startup only the start-up figure.
set -euo pipefail
cd "$(dirname "$0")/.."
startup_only=0
[[ "${1:-}" == "--startup" ]] && startup_only=1
(( startup_only )) || dotnet run -c Release --project bench/Pairfire.Bench -- --figures
# The renderer: a busy screen drawn in a real window on a virtual display with software
# OpenGL and no vsync; then the start-up, from process start to the first drawn frame of a
# first launch (a fresh save folder, no sound device), as the median of five runs. Skipped
# where no virtual display is installed.
if command -v xvfb-run >/dev/null 2>&1; then
    dotnet build -c Release src/Pairfire.Desktop -v quiet -nologo >/dev/null
    exe=src/Pairfire.Desktop/bin/Release/net10.0/Pairfire.Desktop
    (( startup_only )) || xvfb-run -a -s "-screen 0 540x960x24" "$exe" --bench-render 5 | grep '^figure '
    times=()
    for _ in 1 2 3 4 5; do
        data=$(mktemp -d)
        ms=$(PAIRFIRE_DATA_DIR="$data" PAIRFIRE_SILENT=1 PAIRFIRE_FIRST_FRAME=exit \
            xvfb-run -a -s "-screen 0 540x960x24" "$exe" | awk '/^first-frame-ms /{print $2}')
        rm -rf "$data"
        times+=("$ms")
    done
    median=$(printf '%s\n' "${times[@]}" | sort -n | sed -n 3p)
    (( startup_only )) && echo "start-up runs: ${times[*]} ms" >&2
    echo "figure start-first-frame $median ms"
else
    echo "render and start-up benchmarks skipped: xvfb-run is missing (apt-get install xvfb)" >&2
fi
# The whole frame of the game in its window against a bare window (about six minutes).
(( startup_only )) || bash bench/window.sh
if [[ "${1:-}" == "--full" ]]; then
    dotnet run -c Release --project bench/Pairfire.Bench -- --filter '*FrameBench*' '*BusyRunBench*' '*CrowdBench*' '*InterfaceBench*'
fi
