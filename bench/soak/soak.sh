#!/usr/bin/env bash
# Plays the game in a virtual 1280x720 window with scripted drags and taps, and samples its resident
# memory (RSS) and the machine's load once a minute. Prints the growth after the warm-up.
# Usage: bench/soak/soak.sh [minutes=32] [warm-up minutes=2] [csv=soak-rss.csv]
# Needs Xvfb and xdotool (as the windowed tests do). The game plays its sounds into a null ALSA device under a
# home of its own, so a sound server that happens to run on the machine does not change what is measured.
set -euo pipefail
minutes=${1:-32}
warmup=${2:-2}
csv=${3:-soak-rss.csv}
root=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d)
trap 'kill "${drive:-}" "${game:-}" "${xvfb:-}" 2>/dev/null || true; rm -rf "$work"' EXIT

dotnet build -c Release "$root/src/Menagerie.Desktop" -o "$work/bin" -nologo -v q -clp:ErrorsOnly >&2

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

mkdir -p "$work/home"
printf 'pcm.!default { type null }\n' >"$work/home/.asoundrc"
HOME="$work/home" PULSE_SERVER="unix:$work/no-sound-server" \
    "$work/bin/Menagerie.Desktop" --save "$work/save.db" --seed 7 >"$work/game.log" 2>&1 &
game=$!
for _ in $(seq 600); do grep -q "First frame shown" "$work/game.log" && break; sleep 0.1; done

# The input: a tap now and then (start screen, menus), and long drags that steer in a slow circle,
# out over the sea and back, so the game keeps catching, flying and drawing.
(
    step=0
    while kill -0 "$game" 2>/dev/null; do
        xdotool mousemove 640 400 mousedown 1; sleep 0.05; xdotool mouseup 1
        xdotool mousemove 640 360 mousedown 1
        for i in $(seq 0 40); do
            angle=$(( (step * 40 + i) % 360 ))
            x=$(awk -v a="$angle" 'BEGIN { printf "%d", 640 + 180 * cos(a * 3.14159 / 180) }')
            y=$(awk -v a="$angle" 'BEGIN { printf "%d", 360 + 180 * sin(a * 3.14159 / 180) }')
            xdotool mousemove "$x" "$y"
            sleep 0.2
        done
        xdotool mouseup 1
        step=$((step + 1))
    done
) >/dev/null 2>&1 &
drive=$!

echo "minute,rss_mb,load1" >"$csv"
for minute in $(seq 0 "$minutes"); do
    [ "$minute" -gt 0 ] && sleep 60
    kill -0 "$game" 2>/dev/null || { echo "the game ended early; its log:" >&2; tail -20 "$work/game.log" >&2; exit 1; }
    rss=$(awk '/^VmRSS:/ { printf "%.1f", $2 / 1024 }' "/proc/$game/status")
    echo "$minute,$rss,$(cut -d' ' -f1 /proc/loadavg)" | tee -a "$csv"
done

awk -F, -v w="$warmup" 'NR > 1 && $1 == w { start = $2 } NR > 1 { end = $2; last = $1 }
    END { printf "RSS after %d min warm-up: %.1f MB; after %d min: %.1f MB; growth %.1f %%\n", w, start, last, end, (end - start) * 100 / start }' "$csv"
grep -c "\[error\]" "$work/game.log" | xargs -I{} echo "error lines in the game's log: {}"
