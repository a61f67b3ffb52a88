#!/usr/bin/env bash
# Runs every test, then opens the real window under a virtual display, clicks in it, closes it, and checks the effect.
set -euo pipefail
cd "$(dirname "$0")"

if [ "${1:-}" = "--window-test" ]; then
    # Inside the virtual display, with real pointer events: start a new game and finish the opening tutorial by
    # tapping where its finger points (it buys a dormitory and a bedroom and furnishes the bed), pan and zoom, see
    # money and the picture change, quit, start again on the same folder and find it all there. Then the tutorial
    # once more, from an empty folder, in a smaller window, and last the renderer's check of its smoothing.
    shift
    game="$1"
    playtest="$2"
    pid=""

    fail() {
        echo "window test: $*" >&2
        [ -f "$log" ] && tail -n 60 "$log" | sed 's/^/  game.log: /' >&2
        [ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null
        exit 1
    }

    wait_log() {
        timeout "$2" bash -c "until grep -qE -- '$1' '$log' 2>/dev/null; do sleep 0.1; done" || fail "$3"
    }

    start_game() {
        "$game" --data-dir "$data" --size "$1" &
        pid=$!
        window="$(timeout 30 xdotool search --sync --name '^Quadrangle$' | head -n 1)" || fail "the window did not open"
        [ -n "$window" ] || fail "the window did not open"
    }

    stop_game() {
        kill -TERM "$pid"
        local code=0
        wait "$pid" || code=$?
        pid=""
        [ "$code" -eq 0 ] || fail "the game exited with $code"
    }

    shot() {
        xwd -root -silent > "$data/$1.xwd" 2>/dev/null || true
    }

    tap() {
        xdotool mousemove --window "$window" "$1" "$2"
        sleep 0.2
        xdotool mousedown 1 sleep 0.4 mouseup 1
    }

    # Taps where the tutorial's finger points as soon as it has arrived, taps the speech box otherwise, and taps the
    # finger again when nothing moves on, until the opening guides are over.
    follow_tutorial() {
        local width="$1" height="$2" last="" same=0 line xy deadline=$((SECONDS + 420))
        while [ "$SECONDS" -lt "$deadline" ]; do
            grep -q "Guide 5 finished" "$log" && return 0
            line="$(grep -n 'Guide finger points at' "$log" | tail -n 1 || true)"
            if [ -n "$line" ] && { [ "${line%%:*}" != "$last" ] || [ "$same" -ge 3 ]; }; then
                last="${line%%:*}"
                same=0
                xy="${line##*points at }"
                tap "${xy%,*}" "${xy#*,}"
            else
                same=$((same + 1))
                tap $((width * 55 / 100)) $((height * 85 / 100))
            fi
            sleep 1.5
        done
        fail "the tutorial was not finished by following its finger at ${width}x${height}"
    }

    guide_step() {
        grep -oE '"guideStepId": *-?[0-9]+' "$data/SaveData.json" | grep -oE -- '-?[0-9]+$'
    }

    data="$(mktemp -d)"
    log="$data/game.log"
    start_game 1280x800
    wait_log 'Window open' 30 "the game did not start"
    wait_log 'loading OnProgress End' 60 "the campus did not finish loading"
    sleep 1
    "$game" --data-dir "$data" 2>/dev/null && fail "a second game on the same data folder was not refused"
    shot before
    follow_tutorial 1280 800
    xdotool mousemove --window "$window" 640 400
    for i in 1 2 3; do xdotool click 5; sleep 0.05; done
    xdotool mousemove --window "$window" 700 300 mousedown 1
    for i in 1 2 3 4 5 6 7 8 9 10; do xdotool mousemove --window "$window" $((700 - i * 20)) $((300 + i * 10)); sleep 0.03; done
    xdotool mouseup 1
    sleep 1
    shot after
    stop_game
    grep -q "Quit by signal" "$log" || fail "the game did not quit through its quit path"
    [ "$(guide_step)" = "6" ] || fail "the save does not hold the end of the tutorial (guide step $(guide_step))"
    grep -q '"CameraZoom-' "$data/prefs.json" || fail "the camera's zoom was not kept"

    first="$("$playtest" save-summary "$data/SaveData.json")" || fail "no save after the first run"
    echo "window test: after the tutorial: $first"
    read -r b1 r1 l1 m1 <<< "$(echo "$first" | sed 's/[a-z]*=//g')"
    [ "$b1" -ge 2 ] || fail "no building was bought ($first)"
    [ "$r1" -ge 2 ] || fail "no room was bought ($first)"
    [ "$l1" -ge 4 ] || fail "no item was built ($first)"
    [ "$m1" -ne 1000 ] || fail "the money did not change ($first)"
    cmp -s "$data/before.xwd" "$data/after.xwd" && fail "the picture did not change"

    guides_run="$(grep -c "Guide 1 finished" "$log")"
    start_game 1280x800
    wait_log 'loading OnProgress End.*' 60 "the campus did not load on the second start"
    sleep 2
    stop_game
    second="$("$playtest" save-summary "$data/SaveData.json")" || fail "no save after the second run"
    echo "window test: after starting again: $second"
    read -r b2 r2 l2 m2 <<< "$(echo "$second" | sed 's/[a-z]*=//g')"
    [ "$b2" -eq "$b1" ] && [ "$r2" -eq "$r1" ] && [ "$l2" -eq "$l1" ] || fail "the second start lost what was bought ($first, then $second)"
    [ "$m2" -ge "$m1" ] || fail "the second start lost money ($first, then $second)"
    [ "$(grep -c "Guide 1 finished" "$log")" = "$guides_run" ] || fail "the tutorial ran again after it was finished"
    grep -q " ERROR " "$log" && fail "the log has errors"
    rm -rf "$data"

    data="$(mktemp -d)"
    log="$data/game.log"
    start_game 1024x640
    wait_log 'loading OnProgress End' 60 "the campus did not finish loading in the small window"
    sleep 1
    follow_tutorial 1024 640
    stop_game
    [ "$(guide_step)" = "6" ] || fail "the small window's save does not hold the end of the tutorial"
    grep -q " ERROR " "$log" && fail "the log has errors in the small window"
    rm -rf "$data"

    # A frame smoothed only where something moved must equal the same frame smoothed whole.
    log="$(mktemp)"
    "$playtest" smoothing --campus 1 --frames 10 2>"$log" | tail -n 1 || fail "frames smoothed in part differ from frames smoothed whole"
    rm -f "$log"

    echo "window test: passed"
    exit 0
fi

QUADRANGLE_DEPS_ONLY=1 . ./run.sh
quadrangle_deps test

results="$(mktemp)"
dotnet test -c Release Quadrangle.slnx | tee "$results"
passed=$(grep -oE 'Passed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
rm -f "$results"

dotnet publish -c Release src/Desktop -o out/desktop
dotnet build -c Release tools/Playtest -o out/playtest

# Short forms of the safety runs (each a Playtest verb whose long form the README gives): starts on damaged saves and
# preferences, kills while the game saves, random play at changing window sizes, and the memory held over days.
safety() {
    local log
    log="$(mktemp)"
    if ! out/playtest/Quadrangle.Playtest "$@" 2>"$log" | tail -n 1; then
        grep -v '^play:' "$log" | tail -n 40 >&2
        rm -f "$log"
        echo "safety run failed: $*" >&2
        exit 1
    fi
    rm -f "$log"
}
safety_start=$SECONDS
safety bad-saves --play 6
safety kill-save --kills 2
safety monkey --days 0.5 --seeds 1
safety monkey --days 0.5 --seeds 3 --in-tutorial
safety soak --days 3
passed=$((passed + 4))
echo "safety runs: $((SECONDS - safety_start)) s"

xvfb-run -a -s "-screen 0 1280x800x24" bash ./test.sh --window-test out/desktop/Quadrangle out/playtest/Quadrangle.Playtest
passed=$((passed + 1))
echo "tests: $passed passed, $failed failed"
