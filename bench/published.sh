#!/usr/bin/env bash
# The published game against a bare Raylib-cs window published the same way: both natively
# compiled (native AOT, linux-x64, self-contained), the game as tools/release.sh packs it for a
# player. Five interleaved pairs (--runs N), game then bare, each on a virtual display of its own
# (540x960, Mesa's software OpenGL) with no sound device:
#   first-frame   process start to the first drawn frame (PAIRFIRE_FIRST_FRAME=exit, a first
#                 launch with a fresh save folder)
#   rss           resident memory (VmRSS) --seconds S after start (default 12): the game on the
#                 run screen of a returning player (tutorial done, nobody pressing anything, the
#                 spawner bringing enemies in), the bare window drawing its line at the 60 fps cap
# Prints "figure published-NAME-game|bare|ratio VALUE UNIT": the medians of each side and the
# median of the pair-by-pair ratios; each run's figures go to standard error.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=5 seconds=12
while (( $# )); do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --seconds) seconds=$2; shift 2 ;;
        *) echo "usage: $0 [--runs N] [--seconds S]" >&2; exit 2 ;;
    esac
done
for tool in xvfb-run sqlite3 gcc; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "published-build benchmark skipped: $tool is missing (apt-get install xvfb sqlite3 gcc)" >&2
        exit 0
    fi
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tools/release.sh bench linux-x64 >/dev/null
tar -C "$work" -xzf dist/pairfire-bench-linux-x64.tar.gz
game=$work/pairfire-bench/pairfire
dotnet publish bench/Pairfire.BareWindow -c Release -r linux-x64 -nologo -v quiet --artifacts-path "$work/artifacts" \
    -p:PublishAot=true -p:SelfContained=true -p:CppCompilerAndLinker=gcc -p:StripSymbols=true -p:DebugType=none \
    -o "$work/bare" >/dev/null
bare=$work/bare/Pairfire.BareWindow

# A returning player's save: the tutorial done, so the run screen is a real run.
sqlite3 "$work/returning.db" "CREATE TABLE saved(key TEXT PRIMARY KEY, type TEXT NOT NULL, value TEXT NOT NULL);
    INSERT INTO saved VALUES ('tutorial', 'bool', 'false'), ('highScore', 'int', '100');
    PRAGMA user_version = 1;"

# Process start to first frame, in ms, of a program on a fresh save folder.
first_frame() {
    local data
    data=$(mktemp -d)
    PAIRFIRE_DATA_DIR="$data" PAIRFIRE_SILENT=1 PAIRFIRE_WINDOW=540x960 PAIRFIRE_FIRST_FRAME=exit \
        xvfb-run -a -s "-screen 0 540x960x24" "$1" </dev/null 2>/dev/null | awk '/^first-frame-ms / { print $2 }'
    rm -rf "$data"
}

# Resident memory in MB of a program S seconds after its start.
resident() {
    local data
    data=$(mktemp -d)
    cp "$work/returning.db" "$data/save.db"
    PAIRFIRE_DATA_DIR="$data" PAIRFIRE_SILENT=1 PAIRFIRE_WINDOW=540x960 PAIRFIRE_START_SCREEN=2 \
        xvfb-run -a -s "-screen 0 540x960x24" sh -c '
            "$@" >/dev/null 2>&1 &
            p=$!
            sleep "$SECONDS_ON"
            awk "/^VmRSS:/ { printf \"%.1f\\n\", \$2 / 1024 }" /proc/$p/status
            kill $p; wait $p 2>/dev/null || true' sh "$@" </dev/null
    rm -rf "$data"
}
export SECONDS_ON=$seconds

lines=$work/lines
for run in $(seq "$runs"); do
    echo "$run first-frame game $(first_frame "$game")" >>"$lines"
    echo "$run first-frame bare $(first_frame "$bare")" >>"$lines"
    # The bare window's stretch at the cap outlasts the sample.
    echo "$run rss game $(resident "$game")" >>"$lines"
    echo "$run rss bare $(resident "$bare" --warm 1 --capped $((seconds + 30)) --uncapped 0)" >>"$lines"
    tail -n 4 "$lines" | sed 's/^/run /' >&2
done

awk '
    function median(list,    a, n, i, j, t) {
        n = split(list, a, " ")
        for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
        return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
    }
    $4 != "" { v[$1, $2, $3] = $4; all[$2, $3] = all[$2, $3] " " $4; runs[$1] = 1 }
    END {
        split("first-frame rss", names, " "); unit["first-frame"] = "ms"; unit["rss"] = "MB"
        for (i = 1; i <= 2; i++) {
            f = names[i]; ratios = ""
            for (r in runs) if ((r, f, "game") in v && (r, f, "bare") in v && v[r, f, "bare"] > 0)
                ratios = ratios " " v[r, f, "game"] / v[r, f, "bare"]
            printf "figure published-%s-game %s %s\n", f, median(all[f, "game"]), unit[f]
            printf "figure published-%s-bare %s %s\n", f, median(all[f, "bare"]), unit[f]
            printf "figure published-%s-ratio %.2f x\n", f, median(ratios)
        }
    }' "$lines"
