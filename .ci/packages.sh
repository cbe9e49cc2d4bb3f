# What ./play and ./test need from a Debian or Ubuntu machine, and how they get it.

# The SDK's archive comes without these, and cannot start or fetch packages until they are there. ICU's name holds its
# version, which differs from release to release.
packages_to_build="ca-certificates libicu[0-9][0-9]"
packages_to_play="libgl1 libgl1-mesa-dri libx11-6 libxext6 libxi6 libxfixes3 libxcursor1 libxrandr2
    libfontconfig1 libasound2 fonts-noto-core fonts-dejavu-core"
packages_to_test="xvfb xauth xdotool openbox libfribidi-bin"

is_installed() {
    dpkg-query --show --showformat='${Status}\n' "$1" 2>/dev/null | grep -q 'ok installed'
}

# Newer releases have renamed some libraries, such as libasound2, with the ending t64. A pattern, such as ICU's,
# becomes the newest package that it matches.
name_in_this_release() {
    case "$1" in
    *\[*) apt-cache pkgnames | grep -x -e "$1" | sort -V | tail -n 1 ;;
    *) if apt-cache show "$1t64" 2>/dev/null | grep -q '^Package:'; then echo "$1t64"; else echo "$1"; fi ;;
    esac
}

# Installs those of the packages that are missing, saying so first. Other systems are left to their owners.
require_packages() {
    if ! command -v dotnet >/dev/null; then
        echo "Install the .NET 10 SDK first, so that the command \"dotnet\" is found." >&2
        exit 1
    fi
    command -v apt-get >/dev/null || return 0

    missing=
    for package in $packages_to_build "$@"; do
        is_installed "$package" || is_installed "${package}t64" || missing="$missing $package"
    done
    [ -n "$missing" ] || return 0

    as_root=
    [ "$(id -u)" -eq 0 ] || as_root=sudo
    echo "Installing the missing packages${as_root:+ with sudo}:$(echo "$missing" | sed 's/\[0-9\]//g')"
    # One source that is out of reach need not keep the others' packages away.
    $as_root apt-get update -qq || true
    $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends \
        $(for package in $missing; do name_in_this_release "$package"; done) >/dev/null
}
