#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need: a virtual screen, the X and GL
# libraries the window loads, a font, and xdotool for input smoke tests.
set -euo pipefail
packages=(xvfb xauth xdotool fonts-dejavu-core libgl1-mesa-dri libglx-mesa0 libx11-6 libx11-xcb1
  libxcursor1 libxi6 libxinerama1 libxrandr2 libxext6 libxrender1 libxxf86vm1)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  echo "Installing: ${missing[*]}"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH); install it first." >&2
  exit 1
fi
