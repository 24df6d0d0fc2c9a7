#!/usr/bin/env bash
# Installs what the desktop window needs and a fresh Debian machine lacks: OpenGL (Mesa's software
# renderer will do), the X11 libraries the drawing library opens, fontconfig and fonts for Hangul,
# Han and kana; with --xvfb also the virtual display (xvfb-run) the window tests and a machine
# without a desktop draw on.
# Installs only where apt-get runs without asking (as root); elsewhere it names what is missing.
set -uo pipefail

want_xvfb=0
[ "${1:-}" = "--xvfb" ] && want_xvfb=1

packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libxrender1 fontconfig fonts-nanum fonts-droid-fallback fonts-noto-cjk)
# xauth: xvfb-run needs it and xvfb only recommends it; libxtst6: the tests send input through XTest
[ "$want_xvfb" = 1 ] && packages+=(xvfb xauth libxtst6)

command -v dpkg-query >/dev/null 2>&1 || exit 0 # not a Debian-family machine: nothing to check

# One query for all of them: run.sh calls this on every start.
installed=" $(dpkg-query -W -f='${Status} ${Package}\n' "${packages[@]}" 2>/dev/null | sed -n 's/^install ok installed //p' | tr '\n' ' ')"
missing=()
for p in "${packages[@]}"; do
  [[ "$installed" == *" $p "* ]] || missing+=("$p")
done
[ "${#missing[@]}" -eq 0 ] && exit 0

if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "Installing ${missing[*]}" >&2
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq </dev/null >&2 &&
    apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null >&2 ||
    echo "Could not install ${missing[*]}; window tests may be skipped (or fail in CI)." >&2
else
  echo "Missing Debian packages for the window: ${missing[*]} (install them with apt-get as root)." >&2
fi
exit 0
