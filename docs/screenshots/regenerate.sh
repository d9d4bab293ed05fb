#!/usr/bin/env bash
# Remakes the screenshots in this folder from the game itself, under Xvfb.
#
# The runs go side by side, each in its own X server and data folder:
#   launch     a first launch with adverts: the bot goes from the splash screen through the home
#              screen's pop-ups and the map to room 1 and its tutorial, and back to the map;
#   roomN      each room opened straight away (tutorial done) and played by the bot: the room, its
#              hint, a drag, a tool, the effects, the pause and option menus and the end pop-up;
#   returning  a player back the next day with every room open: the daily reward, then room 8 left
#              alone until the time runs out (the extra-time offer, its video, the failed pop-up);
#   rating     a third launch on a day already played: the rate prompt;
#   sizes      rooms 1, 5 and 8 opened at 1024x768 and 2560x1080.
# The bot ends its runs when it is done (the time limits are only a guard). The game names each
# picture after what it shows and logs that state ("Picture NAME shows ..."); this script only picks
# pictures by name and copies them here. docs/screenshots/comforts/ is left alone.
#
# Usage: docs/screenshots/regenerate.sh [WORK_FOLDER]   (needs xvfb-run; about ten minutes on an idle machine)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
work="${1:-$(mktemp -d -t tidyrooms-shots-XXXXXX)}"
mkdir -p "$work"
echo "regenerate: working in $work"

dotnet build "$root/app/TidyRooms.App.csproj" -c Release --nologo -v quiet
game="$root/app/bin/Release/net10.0/tidyrooms"

# One game run: NAME, preferences JSON (or empty), then the game's own arguments.
play() {
    local name="$1" prefs="$2"
    shift 2
    local dir="$work/$name"
    rm -rf "$dir"
    mkdir -p "$dir/data"
    if [ -n "$prefs" ]; then printf '%s\n' "$prefs" > "$dir/data/preferences.json"; fi
    # No sound device: the pictures do not need one, and nothing is heard on the machine.
    printf '# no sound devices\n' > "$dir/no-sound.conf"
    PULSE_SERVER="$dir/no-pulse" ALSA_CONFIG_PATH="$dir/no-sound.conf" xvfb-run -a -s "-screen 0 2600x1500x24" \
        "$game" --data-dir "$dir/data" --seed 1 --screenshots "$dir/shots" "$@" > "$dir/log.txt" 2>&1
}

yesterday="$(date -d yesterday '+%m/%d/%Y %H:%M:%S')"
today="$(date '+%m/%d/%Y %H:%M:%S')"
returning="{ \"TUTORIAL\": 1, \"LastLevel\": 8, \"LevelReward\": 2, \"VremeQuit\": \"$yesterday\" }"
# A third launch on the same day (no daily reward): the rate prompt, left on the home screen.
rating="{ \"TUTORIAL\": 1, \"LastLevel\": 3, \"VremeQuit\": \"$today\", \"appStartedNumber\": 2 }"

pids=()
# xvfb-run -a picks a free display; starting the runs a little apart keeps two from picking the same one.
play launch "" --autoplay 1 --ads test --quit-after 3600 & pids+=($!)
sleep 2
play returning "$returning" --autoplay 8 --autoplay-idle --ads test --quit-after 3600 & pids+=($!)
sleep 2
play rating "$rating" --ads off --frames 900 & pids+=($!)
for room in 1 2 3 4 5 6 7 8; do
    sleep 2
    play "room$room" '{ "TUTORIAL": 1, "LastLevel": 8 }' --room "$room" --autoplay "$room" --ads off --quit-after 3600 & pids+=($!)
done
for room in 1 5 8; do
    for size in 1024x768 2560x1080; do
        sleep 2
        play "size-$room-$size" '{ "TUTORIAL": 1 }' --room "$room" --ads off --width "${size%x*}" --height "${size#*x}" --frames 300 &
        pids+=($!)
    done
done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
[ "$failed" = 0 ] || { echo "regenerate: a run failed; see the log.txt files in $work" >&2; exit 1; }

# The picture a run took of a named moment (the first, if it was taken more than once).
shot() {
    local run="$1" moment="$2" file
    file="$(ls "$work/$run/shots/"*"-$moment.png" 2>/dev/null | head -n 1 || true)"
    if [ -z "$file" ]; then
        echo "regenerate: the $run run took no picture of $moment" >&2
        return 1
    fi
    printf '%s\n' "$file"
}

declare -A pick=(
    [splash]="launch splash-start"
    [home]="launch home-start"
    [help]="launch home-PopUpHelp"
    [settings]="launch home-PopUpSettings"
    [more-games]="launch home-PopUpCrossPromotion"
    [advert-interstitial]="launch advert-interstitial"
    [map-locked]="launch map-unlocked-1"
    [map]="returning map-unlocked-8"
    [back-confirmation]="launch map-PopUpAreYouSure"
    [tutorial-1-clean]="launch room1-tutorial-clean"
    [tutorial-2-tap]="launch room1-tutorial-tap"
    [tutorial-3-drag]="launch room1-tutorial-drag"
    [tutorial-4-hint]="launch room1-tutorial-hint"
    [dragging-with-glow]="room3 room3-dragging"
    [tool-cleaning]="room3 room3-tool-cleaning"
    [particles]="room3 room3-particles"
    [option-menu]="room3 room3-option-menu"
    [pause]="room3 room3-PopUpPause"
    [level-completed]="room3 room3-PopUpLevelCompleted"
    [win]="room8 room8-PopUpWIN"
    [daily-reward]="returning home-daily-reward"
    [rate-prompt]="rating home-PopUpRate"
    [extra-time-offer]="returning room8-PopUpWatchVideoForTime"
    [rewarded-video]="returning advert-rewarded-video"
    [level-failed]="returning room8-PopUpLevelFailed"
)
for room in 1 2 3 4 5 6 7 8; do
    pick[room$room]="room$room room$room-start"
    pick[hints/room$room-hint]="room$room room$room-hint"
done
for room in 1 5 8; do
    for size in 1024x768 2560x1080; do
        pick[sizes/room$room-$size]="size-$room-$size room$room-start"
    done
done

# Every picture is found before anything here is replaced.
declare -A source
for target in "${!pick[@]}"; do
    read -r run moment <<< "${pick[$target]}"
    source[$target]="$(shot "$run" "$moment")"
done
rm -f "$here"/*.png "$here"/sizes/*.png "$here"/hints/*.png
mkdir -p "$here/sizes" "$here/hints"
for target in "${!source[@]}"; do
    cp "${source[$target]}" "$here/$target.png"
done
# Captures are light RGBA PNGs; written again as full-effort RGB they take about a third less room.
dotnet run --project "$root/content/tool/TidyRooms.ContentTool.csproj" -c Release -- shrink \
    "$here"/*.png "$here"/sizes/*.png "$here"/hints/*.png
echo "regenerate: wrote ${#source[@]} pictures into $here"
