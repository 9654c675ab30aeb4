# shellcheck shell=bash
# The system packages that the game and its tests need, and how to get them.

# The window library loads the X libraries and GL by itself, and Mesa draws without a graphics card. The glyphs take
# Quicksand, and the Chinese font for what it lacks. .NET's ciphers, which keep the preferences and the remembered
# password, are OpenSSL's: its package brings the library under whatever name the release gives it. The first build
# fetches the libraries over HTTPS, which needs the certificate authorities.
game_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1
  libfontconfig1 fonts-quicksand fonts-wqy-microhei openssl ca-certificates)
# The real-window tests and ./dev open an X server of their own (xvfb-run needs xauth); the tests click with xdotool.
test_packages=(xvfb xauth xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

need_packages() {
  command -v dotnet >/dev/null || { echo "Mosslight needs the .NET 10 SDK." >&2; exit 1; }
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "If anything is missing, install what your system calls: $*" >&2
    return 0
  fi

  local missing=() package sudo=()
  for package in "$@"; do
    [ "$(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null | head -n 1)" = installed ] ||
      missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# The build repeats every error in its summary; each is shown once, where it was found.
once() {
  awk 'NF == 0 || !seen[$0]++'
}

# Builds a project for playing, and speaks only when that fails.
build_release() {
  local log
  log=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$log" | once >&2; exit 1; }
}
