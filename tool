#!/usr/bin/env bash
# Developer tools; see ./tool --help.
source "$(dirname "$0")/scripts/common.sh"
need_packages "${game_packages[@]}"
build tools/Tessel.Tools
exec dotnet "$root/artifacts/bin/Tessel.Tools/release/Tessel.Tools.dll" "$@"
