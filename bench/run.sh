#!/usr/bin/env bash
# Engine figures: "figure NAME VALUE UNIT" lines from a plain stopwatch run.
# With --full also the BenchmarkDotNet run (time and bytes allocated per frame).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run -c Release --project bench/Pairfire.Bench -- --figures
if [[ "${1:-}" == "--full" ]]; then
    dotnet run -c Release --project bench/Pairfire.Bench -- --filter '*FrameBench*'
fi
