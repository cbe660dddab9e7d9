#!/usr/bin/env bash
# A mutation run (Stryker.NET) over one folder or file of the game: Stryker changes the code one
# small way at a time (a < for a <=, a statement dropped, true for false) and runs the tests that
# cover that line; a change no test notices is a behaviour no test guards. Read the survivors and
# write the test a behaviour deserves; the score is information, not a target: there is no
# threshold, it is not part of CI, and .ci/run does not call it.
#
#   tools/mutation.sh records               src/Pairfire/records
#   tools/mutation.sh menus/StorePurchase.cs one file
#   tools/mutation.sh                       the whole game (several hours)
#
# Environment:
#   CONCURRENCY=4   test processes at a time (Stryker's default: half the cores)
#   OUT=folder      where the reports go (default artifacts/mutation/<folder>)
#
# The reports (mutation-report.html and .json) land in $OUT/reports; the survivors are listed at
# the end. Needs the .NET SDK; dotnet-stryker 5.1.0 comes from .config/dotnet-tools.json.
#
# How the run is set up (tools/stryker-config.json):
# - vstest runner with per-test coverage: each mutant runs only the tests that reach it.
# - The soak, kill, window and bot-survival tests are left out: they take minutes each, start
#   processes or a display, and what they guard is guarded by faster tests too.
# - It works on a copy of the repository (without bin/ and obj/): Stryker puts its mutated
#   assembly in the test project's output folder, and a build in the checkout meanwhile would
#   put the real one back in the middle of the run.
#
# Stryker cannot compile its mutants of `if (x is not { } y) continue;` (CS0165, y may be
# unassigned once the condition or the continue is mutated). It finds that out itself and, in
# its "safe mode", drops every mutant of the method holding it, reported as "compile error";
# the run goes on. A mutate filter does not help (Stryker compiles every mutant, then filters).
# These methods are therefore not mutation-tested; the script lists them below when it starts.
# Today they are MenuManager.FixedUpdate, Store.Start, LootboxManager.OpenCo and
# AssignmentMenu.ShowProgressButtons. To have one tested, write its loop head as
# `var y = x; if (y is null) continue;`, which means the same and compiles under every mutant.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
target=${1:-}
name=${target:-all}
name=${name//\//-}
out=${OUT:-$root/artifacts/mutation/$name}

if [ -z "$target" ]; then
    pattern="**/*.cs"
elif [[ "$target" == *.cs ]]; then
    pattern="**/src/Pairfire/$target"
else
    pattern="**/src/Pairfire/${target%/}/**/*.cs"
fi
if [ -n "$target" ] && [ ! -e "$root/src/Pairfire/$target" ]; then
    echo "mutation: src/Pairfire/$target does not exist" >&2
    exit 1
fi

echo "Methods whose mutants Stryker drops as compile errors (see the top of this script):"
grep -rn --include='*.cs' -E 'is not \{ *\} *[A-Za-z_][A-Za-z0-9_]*\) *continue;' "$root/src/Pairfire" \
    | sed "s|^$root/||" || echo "  none"

work=$(mktemp -d "${TMPDIR:-/tmp}/pairfire-mutation.XXXXXX")
trap 'rm -rf "$work"' EXIT
# The checkout as it is now, committed or not, without build output or earlier reports.
(cd "$root" && tar --exclude=./artifacts --exclude=./.git --exclude='bin' --exclude='obj' -cf - .) | (cd "$work" && tar -xf -)

cd "$work"
dotnet tool restore >/dev/null
cd tests/Pairfire.Tests
args=(-f ../../tools/stryker-config.json -m "$pattern" -O "$work/stryker-output")
if [ -n "${CONCURRENCY:-}" ]; then args+=(-c "$CONCURRENCY"); fi
dotnet stryker "${args[@]}"

rm -rf "$out"
mkdir -p "$out"
cp -r "$work/stryker-output/reports" "$out/"
echo "Reports: $out/reports/mutation-report.html"

report="$out/reports/mutation-report.json"
if command -v python3 >/dev/null 2>&1 && [ -f "$report" ]; then
    python3 - "$report" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
survivors = []
counts = {}
for path, f in sorted(report["files"].items()):
    for m in f["mutants"]:
        counts[m["status"]] = counts.get(m["status"], 0) + 1
        if m["status"] in ("Survived", "NoCoverage"):
            line = m["location"]["start"]["line"]
            survivors.append(f'{path.split("/src/", 1)[-1]}:{line}  {m["status"]}  {m["mutatorName"]}: {m.get("replacement", "")}')
print("Mutants by status: " + ", ".join(f"{k} {v}" for k, v in sorted(counts.items())))
print("Not noticed by any test:")
for s in survivors:
    print("  " + s.replace("\n", " ")[:200])
PY
fi
