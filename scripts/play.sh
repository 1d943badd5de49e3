#!/usr/bin/env bash
# Installs what the game needs, builds it and starts it; under a virtual screen when there is no display.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh
dotnet build src/Sunstack.Desktop -c Release -v q -nologo
exe=(dotnet src/Sunstack.Desktop/bin/Release/net10.0/Sunstack.Desktop.dll "$@")
if [ -n "${DISPLAY:-}" ]; then
  exec "${exe[@]}"
else
  echo "No display found: starting under a virtual screen (xvfb-run)."
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${exe[@]}"
fi
