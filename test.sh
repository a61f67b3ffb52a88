#!/usr/bin/env bash
# Runs every test, then opens the real window under a virtual display, clicks in it, closes it, and checks the effect.
set -euo pipefail
cd "$(dirname "$0")"

if [ "${1:-}" = "--window-test" ]; then
    # Inside the virtual display, with real pointer events: start a new game, buy a building, buy a room, upgrade an
    # item, see money and the picture change, quit, start again on the same folder and find it all there.
    shift
    game="$1"
    playtest="$2"
    data="$(mktemp -d)"
    log="$data/game.log"
    shots="$data/shots"
    mkdir -p "$shots"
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
        "$game" --data-dir "$data" --size 1280x800 &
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
        xwd -root -silent > "$shots/$1.xwd" 2>/dev/null || true
    }

    # The buying steps as the scripted player found them at this window size: a wheel turn, drags and taps.
    replay() {
        local kind a b c d i
        while read -r kind a b c d; do
            case "$kind" in
                wheel)
                    xdotool mousemove --window "$window" "$a" "$b"
                    for i in $(seq 1 "${c#-}"); do
                        if [ "$c" -lt 0 ]; then xdotool click 5; else xdotool click 4; fi
                        sleep 0.05
                    done ;;
                drag)
                    xdotool mousemove --window "$window" "$a" "$b" mousedown 1
                    for i in 1 2 3 4 5 6 7 8 9 10; do
                        xdotool mousemove --window "$window" $((a + (c - a) * i / 10)) $((b + (d - b) * i / 10))
                        sleep 0.03
                    done
                    xdotool mouseup 1 ;;
                tap)
                    # Moved first and pressed apart, so the press reaches the game where the pointer now is.
                    xdotool mousemove --window "$window" "$a" "$b"
                    sleep 0.2
                    xdotool mousedown 1 sleep 0.1 mouseup 1 ;;
                wait)
                    sleep "$a" ;;
            esac
            sleep 1.2
        done < "$data/script.txt"
    }

    "$playtest" play --campus 1 --days 0 --seed 1 --script "$data/script.txt" > /dev/null 2> "$data/play.err" \
        || { cat "$data/play.err" >&2; fail "the scripted player could not buy and upgrade"; }

    start_game
    wait_log 'Window open' 30 "the game did not start"
    wait_log 'loading OnProgress End' 60 "the campus did not finish loading"
    sleep 1
    "$game" --data-dir "$data" 2>/dev/null && fail "a second game on the same data folder was not refused"
    shot before
    replay
    shot after
    stop_game
    grep -q "Quit by signal" "$log" || fail "the game did not quit through its quit path"

    first="$("$playtest" save-summary "$data/SaveData.json")" || fail "no save after the first run"
    echo "window test: after buying and upgrading: $first"
    read -r b1 r1 l1 m1 <<< "$(echo "$first" | sed 's/[a-z]*=//g')"
    [ "$b1" -ge 2 ] || fail "no building was bought ($first)"
    [ "$r1" -ge 2 ] || fail "no room was bought ($first)"
    [ "$m1" -lt 1000 ] || fail "the money did not change ($first)"
    cmp -s "$shots/before.xwd" "$shots/after.xwd" && fail "the picture did not change"

    start_game
    wait_log 'loading OnProgress End.*' 60 "the campus did not load on the second start"
    sleep 2
    stop_game
    second="$("$playtest" save-summary "$data/SaveData.json")" || fail "no save after the second run"
    echo "window test: after starting again: $second"
    read -r b2 r2 l2 m2 <<< "$(echo "$second" | sed 's/[a-z]*=//g')"
    [ "$b2" -eq "$b1" ] && [ "$r2" -eq "$r1" ] && [ "$l2" -eq "$l1" ] || fail "the second start lost what was bought ($first, then $second)"
    [ "$m2" -ge "$m1" ] || fail "the second start lost money ($first, then $second)"
    grep -q " ERROR " "$log" && fail "the log has errors"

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
dotnet build -c Release tools/Playtest -o out/playtest
xvfb-run -a -s "-screen 0 1280x800x24" bash ./test.sh --window-test out/desktop/Quadrangle out/playtest/Quadrangle.Playtest
passed=$((passed + 1))
echo "tests: $passed passed, $failed failed"
