# Shared by ./run, ./test and ./tool.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-noto-cjk libfontconfig1 libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2
    libxfixes3 libxkbcommon0 libwayland-client0 libwayland-cursor0 libwayland-egl1)

# Installs the Debian packages that are missing, or names them where it may not install.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=()
    [ "$(id -u)" -eq 0 ] || as_root=(sudo -n)
    echo "Installing ${missing[*]}" >&2
    {
        "${as_root[@]}" apt-get update -qq &&
            "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
    } </dev/null >/dev/null 2>&1 ||
        echo "Could not install them. Please run: sudo apt-get install ${missing[*]}" >&2
}

# Builds the project in the given folder unless it is newer than every source. Prints only when the build fails.
build() {
    local stamp="$root/artifacts/$(basename "$1").built" output
    if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
        return 0
    fi
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    if ! output=$(dotnet build "$root/$1" -c Release -v quiet </dev/null 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    touch -r "$stamp.new" "$stamp"
}
