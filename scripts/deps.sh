#!/usr/bin/env bash
# Makes sure the system libraries the game needs are present. On Debian it installs what is
# missing (saying so first); elsewhere it names what to install. Sourced by the other scripts.
# Usage: deps.sh run|test
tallowick_deps() {
  local want=(libgl1 libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2 fontconfig fonts-lato fonts-noto-cjk fonts-thai-tlwg)
  if [ "${1:-run}" = test ]; then
    want+=(xvfb xdotool x11-utils)
  fi
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "Tallowick needs the .NET 10 SDK: https://dot.net" >&2
    return 1
  fi
  if ! command -v dpkg-query >/dev/null 2>&1; then
    return 0 # not Debian: the README lists what to install
  fi
  local missing=()
  for p in "${want[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing missing system packages: ${missing[*]}"
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  if ! { $sudo apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1 ||
    { $sudo apt-get update -qq >/dev/null 2>&1 && $sudo apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1; }; }; then
    echo "Could not install: ${missing[*]}. Please install them with your package manager." >&2
    return 1
  fi
}
