#!/usr/bin/env bash
# Opens the game window on a virtual display, runs 300 frames of the sandbox scene, saves the last one and fails
# when the screenshot is missing or one flat colour. Installs the display server and GL libraries when missing.
set -euo pipefail
cd "$(dirname "$0")/.."

out="${WINDOW_SMOKE_PNG:-artifacts/window-smoke.png}"
frames="${WINDOW_SMOKE_FRAMES:-300}"
project="${WINDOW_SMOKE_PROJECT:-src/Kickstand}"

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
# The sound library changed its name between Debian releases; take whichever this one has.
if apt-cache show libasound2t64 >/dev/null 2>&1; then packages+=(libasound2t64); else packages+=(libasound2); fi

missing=()
for p in "${packages[@]}"; do
    dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if ((${#missing[@]})); then
    echo "window-smoke: installing ${missing[*]}"
    if [[ $(id -u) -ne 0 ]]; then
        echo "window-smoke: need root to install ${missing[*]}" >&2
        exit 1
    fi
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

mkdir -p "$(dirname "$out")"
rm -f "$out"
echo "window-smoke: $frames frames of the sandbox scene under Xvfb"
status=0
timeout 900 xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run -c "${WINDOW_SMOKE_CONFIGURATION:-Release}" --project "$project" -- --screenshot "$out" --frames "$frames" --scene sandbox || status=$?
if ((status != 0)); then
    echo "window-smoke: the game exited with status $status" >&2
fi

python3 .ci/check-screenshot.py "$out"
exit "$status"
