#!/usr/bin/env bash
# Makes the release folders: dist/kendara-linux-x64 and dist/kendara-win-x64, each self-contained
# (no .NET needed on the player's machine) with its assets, fonts and icon beside the executable.
# Usage: ./publish.sh [RID...]   (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")"
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)

fonts=()
for name in Andika-Regular.ttf Andika-Bold.ttf; do
  found=$(find /usr/share/fonts /usr/local/share/fonts -name "$name" 2>/dev/null | head -n 1 || true)
  [ -n "$found" ] && fonts+=("$found")
done
[ ${#fonts[@]} -eq 2 ] || echo "publish: Andika was not found (Debian: fonts-sil-andika); the release will use the system's fonts" >&2

for rid in "${rids[@]}"; do
  out="dist/kendara-$rid"
  rm -rf "$out"
  dotnet publish src/Kendara.Desktop -c Release -r "$rid" --self-contained true -o "$out" \
    -p:KendaraRelease=true -p:DebugType=none -p:GenerateDocumentationFile=false -nologo -v quiet
  if [ ${#fonts[@]} -eq 2 ]; then
    mkdir -p "$out/fonts"
    cp "${fonts[@]}" "$out/fonts/"
    cp /usr/share/doc/fonts-sil-andika/copyright "$out/fonts/LICENSE-Andika.txt" 2>/dev/null || true
  fi
  case "$rid" in
    linux-*)
      cp packaging/linux/kendara.desktop packaging/linux/install-launcher.sh "$out/"
      cp assets/icon/kendara.png "$out/kendara.png"
      chmod +x "$out/Kendara" "$out/install-launcher.sh" "$out/kendara.desktop"
      ;;
  esac
  echo "publish: $out $(du -sh "$out" | cut -f1)"
done
