#!/usr/bin/env bash
# Starts the game: ./run.sh [--lang en|zh] [--size 1280x800] [--data-dir DIR] [--report-url URL] [--debug]
set -euo pipefail
cd "$(dirname "$0")"

# Installs the Debian packages that the game needs and the machine lacks; "test" adds those of the window test.

quadrangle_deps() {
    local wanted="libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2 fonts-wqy-microhei"
    if [ "${1:-}" = "test" ]; then
        wanted="$wanted xvfb xauth xdotool x11-apps"
    fi

    if ! command -v dpkg-query >/dev/null 2>&1; then
        return 0
    fi

    local missing="" pkg
    for pkg in $wanted; do
        if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
            missing="$missing $pkg"
        fi
    done

    if [ -z "$missing" ]; then
        return 0
    fi

    echo "Installing:$missing"
    local sudo=""
    if [ "$(id -u)" != "0" ]; then
        sudo="sudo"
    fi

    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends $missing
}

if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET SDK is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

if [ "${QUADRANGLE_DEPS_ONLY:-}" = "1" ]; then
    return 0 2>/dev/null || exit 0
fi

quadrangle_deps
echo "Building the game into out/desktop (a minute the first time, seconds after that)..." >&2
dotnet publish -c Release src/Desktop -o out/desktop --nologo -v quiet
exec out/desktop/Quadrangle "$@"
