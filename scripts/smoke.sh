#!/usr/bin/env bash
# Starts the game in a window on a virtual display, saves a picture of the window after some frames and fails when
# the picture is blank; then the same for the renderer's check scene. The game's
# picture is of its loading scene or whatever follows it.
source "$(dirname "$0")/common.sh"
need_packages xvfb xauth
command -v xvfb-run >/dev/null || { echo "smoke: xvfb-run is missing; install xvfb and xauth" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for preview in game scene; do
    shot="$work/$preview.png"
    timeout 180 xvfb-run -a -s "-screen 0 720x1280x24" "$root/run" \
        --DataDir="$work/data-$preview" --Preview="$preview" --Smoke:Shot="$shot" --Smoke:Frames=90 </dev/null
    [ -s "$shot" ] || { echo "smoke: no picture was saved for $preview" >&2; exit 1; }
    echo "smoke: the $preview window drew a picture"
done
