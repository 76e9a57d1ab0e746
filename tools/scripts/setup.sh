# Sourced by ./run, ./test and ./dev: checks the machine and builds.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)

has_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null | grep -F "$1" >/dev/null; }
has_cjk_font() { [ -n "$(fc-list :lang=ko 2>/dev/null)" ]; }

# Prints the Debian packages that the game needs and this machine lacks.
missing_for_game() {
  has_cjk_font || echo fontconfig fonts-noto-cjk
  local pair
  for pair in libfontconfig.so.1:libfontconfig1 libGL.so.1:libgl1 libX11.so.6:libx11-6 libXext.so.6:libxext6; do
    has_library "${pair%%:*}" || echo "${pair##*:}"
  done
}

missing_for_tests() {
  missing_for_game
  command -v Xvfb >/dev/null || echo xvfb
  command -v xdotool >/dev/null || echo xdotool
  # A window manager, for the window tests that minimise, and the fonts that it needs.
  command -v twm >/dev/null || echo twm
  dpkg -s xfonts-base >/dev/null 2>&1 || echo xfonts-base
}

# Usage: prepare_machine missing_for_game|missing_for_tests
prepare_machine() {
  if ! dotnet --list-sdks 2>/dev/null | grep '^10\.' >/dev/null; then
    echo "Everward needs the .NET 10 SDK: install it so that 'dotnet' is on the PATH." >&2
    exit 1
  fi
  [ "$(uname)" = Linux ] || return 0

  local packages sudo=
  packages=$("$1" | xargs)
  [ -n "$packages" ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "This machine lacks what Debian calls: $packages. Please install the equivalents." >&2
    return 0
  fi

  echo "Installing: $packages"
  [ "$(id -u)" = 0 ] || sudo=sudo
  $sudo apt-get update -qq || true
  # shellcheck disable=SC2086
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $packages >/dev/null ||
    echo "Could not install $packages; going on without." >&2
}

# Usage: build PROJECT CONFIGURATION. Silent unless the build fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c "$2" -v q 2>&1) || { echo "$output" >&2; return 1; }
}
