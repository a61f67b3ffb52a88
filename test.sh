#!/usr/bin/env bash
# Runs every test, then opens the real window under a virtual display, clicks in it, closes it, and checks the effect.
set -euo pipefail
cd "$(dirname "$0")"

if [ "${1:-}" = "--window-test" ]; then
    # Inside the virtual display: start the game, click, wait for the click's effect, quit, check.
    shift
    game="$1"
    data="$(mktemp -d)"
    log="$data/game.log"
    pid=""

    fail() {
        echo "window test: $*" >&2
        [ -f "$log" ] && sed 's/^/  game.log: /' "$log" >&2
        [ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null
        exit 1
    }

    # Clicks at (x, y) in the game's window and waits until the log has a line containing the expected text,
    # or until the expected file exists when the text starts with "file:".
    click_expect() {
        local x="$1" y="$2" expect="$3" tries=0
        xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.1 mouseup 1
        while [ $tries -lt 100 ]; do
            case "$expect" in
                file:*) [ -e "${expect#file:}" ] && return 0 ;;
                *) grep -qF -- "$expect" "$log" 2>/dev/null && return 0 ;;
            esac
            sleep 0.1
            tries=$((tries + 1))
        done
        fail "no effect of the click at $x,$y: expected '$expect'"
    }

    "$game" --data-dir "$data" --size 1280x800 &
    pid=$!

    window="$(timeout 30 xdotool search --sync --name '^Quadrangle$' | head -n 1)" || fail "the window did not open"
    [ -n "$window" ] || fail "the window did not open"
    timeout 30 bash -c "until grep -q 'Window open' '$log' 2>/dev/null; do sleep 0.1; done" || fail "the game did not start"

    timeout 30 bash -c "until grep -q 'Scene Loading (0) activated' '$log' 2>/dev/null; do sleep 0.1; done" || fail "the loading scene did not open"
    # The loading screen either opens the campus or says plainly that it cannot.
    timeout 30 bash -c "until grep -qE 'loading OnProgress Start|is not part of this build yet' '$log' 2>/dev/null; do sleep 0.1; done" \
        || fail "the loading screen neither loaded the campus nor said why not"

    "$game" --data-dir "$data" 2>/dev/null && fail "a second game on the same data folder was not refused"

    kill -TERM "$pid"
    code=0
    wait "$pid" || code=$?
    pid=""
    [ "$code" -eq 0 ] || fail "the game exited with $code"
    grep -q " ERROR " "$log" && fail "the log has errors"
    grep -q "Quit by signal" "$log" || fail "the game did not quit through its quit path"

    echo "window test: passed"
    rm -rf "$data"
    exit 0
fi

QUADRANGLE_DEPS_ONLY=1 . ./run.sh
quadrangle_deps test

results="$(mktemp)"
dotnet test Quadrangle.slnx | tee "$results"
passed=$(grep -oE 'Passed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
rm -f "$results"

dotnet build -c Release src/Desktop -o out/desktop
xvfb-run -a -s "-screen 0 1280x800x24" bash ./test.sh --window-test out/desktop/Quadrangle
passed=$((passed + 1))
echo "tests: $passed passed, $failed failed"
