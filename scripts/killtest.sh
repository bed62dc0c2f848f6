#!/usr/bin/env bash
# Starts the game in its window on a virtual display again and again, kills it at random moments of play and of
# purchase, and checks that it always starts again and that no won level and no paid order is lost.
# Usage: scripts/killtest.sh [RUNS] [SEED]
source "$(dirname "$0")/common.sh"
need_packages xvfb xauth
command -v xvfb-run >/dev/null || { echo "killtest: xvfb-run is missing; install xvfb and xauth" >&2; exit 1; }
"$root/tool" --help >/dev/null
exec xvfb-run -a -s "-screen 0 720x1280x24" "$root/tool" killtest --runs "${1:-200}" --seed "${2:-1}"
