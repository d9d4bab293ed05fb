#!/usr/bin/env bash
# Regenerates the committed art: installs the icon set and the font from npm (exact versions from
# package-lock.json), then runs the content tool's art commands. Output lands in content/assets and docs/art.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"

(cd "$here" && npm ci --no-audit --no-fund)

dotnet build "$here/TidyRooms.ContentTool.csproj" -c Release --nologo -v quiet
run() { dotnet run --project "$here/TidyRooms.ContentTool.csproj" -c Release --no-build -- "$@" --root "$root"; }

run font
run items
run tools
run ui
