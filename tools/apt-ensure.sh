# Sourced by run.sh and test.sh: installs the Debian packages of a list that are missing, running
# "apt-get update" once and only when something has to be installed.

apt_ensure() {
    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return 0

    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Missing packages: ${missing[*]}; there is no apt-get here, so install them by hand." >&2
        return 1
    fi
    local as_root=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then
            as_root=(sudo)
        else
            echo "Missing packages: ${missing[*]}; installing them needs root." >&2
            return 1
        fi
    fi
    echo "Installing ${missing[*]}"
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# What a window needs on a machine without a desktop: a virtual X server, and Mesa's software OpenGL with the
# X libraries SDL opens at run time. The game ships its own font, SDL and OpenAL.
WINDOW_PACKAGES=(xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)

# The virtual screen the game runs on when there is no display (the window's default size fits it).
XVFB_ARGS=(-a -s "-screen 0 1280x720x24")

has_display() {
    [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]
}
