#!/usr/bin/env bash
# Engine figures: "figure NAME VALUE UNIT" lines from a plain stopwatch run.
# With --full also the BenchmarkDotNet run (time and bytes allocated per frame).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run -c Release --project bench/Pairfire.Bench -- --figures
# The renderer: a busy screen drawn in a real window on a virtual display with software
# OpenGL and no vsync (skipped where no virtual display is installed).
if command -v xvfb-run >/dev/null 2>&1; then
    dotnet build -c Release src/Pairfire.Desktop -v quiet -nologo >/dev/null
    xvfb-run -a -s "-screen 0 540x960x24" src/Pairfire.Desktop/bin/Release/net10.0/Pairfire.Desktop --bench-render 5 | grep '^figure '
else
    echo "render benchmark skipped: xvfb-run is missing (apt-get install xvfb)" >&2
fi
if [[ "${1:-}" == "--full" ]]; then
    dotnet run -c Release --project bench/Pairfire.Bench -- --filter '*FrameBench*'
fi
