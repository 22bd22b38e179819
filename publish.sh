#!/usr/bin/env bash
# Makes the release folders dist/kendara-linux-x64 and dist/kendara-win-x64, each self-contained
# (no .NET needed on the player's machine) with its assets (fonts and icon among them) beside
# the executable, and from the Linux folder the Debian package dist/kendara_<version>_amd64.deb.
# Usage: ./publish.sh [RID...]   (default: linux-x64 win-x64)
# Extra MSBuild properties for every publish can be given in KENDARA_PUBLISH_PROPERTIES.
set -euo pipefail
cd "$(dirname "$0")"
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
read -r -a extra <<< "${KENDARA_PUBLISH_PROPERTIES:-}"

for rid in "${rids[@]}"; do
  out="dist/kendara-$rid"
  rm -rf "$out"
  dotnet publish src/Kendara.Desktop -c Release -r "$rid" --self-contained true -o "$out" \
    -p:KendaraRelease=true -p:DebugType=none -p:GenerateDocumentationFile=false "${extra[@]}" -nologo -v quiet
  case "$rid" in
    linux-*)
      cp packaging/linux/kendara.desktop packaging/linux/install-launcher.sh "$out/"
      cp assets/icon/kendara.png "$out/kendara.png"
      chmod +x "$out/Kendara" "$out/install-launcher.sh" "$out/kendara.desktop"
      ;;
  esac
  echo "publish: $out $(du -sh "$out" | cut -f1)"
done

# The Debian package: the Linux folder under /opt/kendara, a launcher on the PATH, the menu
# entry and the icon. The fonts come from Debian's own package instead of a second copy.
if [ -d dist/kendara-linux-x64 ] && [[ " ${rids[*]} " == *" linux-x64 "* ]]; then
  if ! command -v dpkg-deb >/dev/null 2>&1; then
    echo "publish: dpkg-deb is missing (Debian: dpkg), so no .deb was made" >&2
    exit 0
  fi
  version=$(dotnet msbuild src/Kendara.Desktop -getProperty:Version -nologo | tr -d '[:space:]')
  deb="dist/kendara_${version}_amd64.deb"
  root=$(mktemp -d)
  trap 'rm -rf "$root"' EXIT
  mkdir -p "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/share/applications" \
    "$root/usr/share/icons/hicolor/256x256/apps"
  cp -a dist/kendara-linux-x64 "$root/opt/kendara"
  rm -f "$root/opt/kendara/install-launcher.sh" "$root/opt/kendara/kendara.desktop" "$root/opt/kendara/kendara.png"
  for font in "$root"/opt/kendara/assets/fonts/*.ttf; do
    ln -sf "/usr/share/fonts/truetype/andika/$(basename "$font")" "$font"
  done
  printf '#!/bin/sh\nexec /opt/kendara/Kendara "$@"\n' > "$root/usr/bin/kendara"
  chmod 755 "$root/usr/bin/kendara"
  sed -e 's|^Exec=.*|Exec=kendara|' -e 's|^Icon=.*|Icon=kendara|' packaging/linux/kendara.desktop > "$root/usr/share/applications/kendara.desktop"
  chmod 644 "$root/usr/share/applications/kendara.desktop"
  install -m 644 assets/icon/kendara.png "$root/usr/share/icons/hicolor/256x256/apps/kendara.png"
  size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
  # Raylib opens GL, X11 (and its extensions) and ALSA or PulseAudio at run time; .NET needs
  # the C and C++ runtimes.
  cat > "$root/DEBIAN/control" <<EOF
Package: kendara
Version: $version
Architecture: amd64
Maintainer: Kendara <kendara@localhost>
Installed-Size: $size
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, libgl1, libgl1-mesa-dri, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libxext6, libxrender1, libasound2 | libpulse0, fonts-sil-andika
Section: games
Priority: optional
Description: Kendara, a game about vehicles for young children, in Indonesian
 Twenty-six vehicles with their pictures, names and sounds; nine quiz games of ten
 levels each; tracing letters and numbers with stars. Progress is kept in
 ~/.local/share/kendara (or \$XDG_DATA_HOME/kendara).
EOF
  rm -f dist/kendara_*_amd64.deb
  dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
  echo "publish: $deb $(du -h "$deb" | cut -f1)"
fi
