# Shared by ./run, ./test and ./bench: the Debian packages they need, and the build.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# What the program loads or runs: GL and X for the window (EGL when the desktop is Wayland), fontconfig and the fonts,
# ffmpeg for sound and video, espeak-ng for the sample town's spoken clips, xdg-open for links, and the desktop's
# notifications and keyring; and GTK, which the tracker's computer-vision library is linked against for windows that the
# program never opens, but without which that library does not load.
runtime_packages=(
    libgl1 libegl1 libgl1-mesa-dri libfontconfig1 libdrm2
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
    ffmpeg espeak-ng xdg-utils libnotify-bin libsecret-tools libgtk-3-0
    fonts-inter fonts-noto-ui-core fonts-wqy-microhei fonts-material-design-icons-iconfont
)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Software OpenGL allocates and frees buffers every frame; keeping the freed memory for the next frame rather than handing
# it back at once makes a frame faster. (The app itself decides which blocks get pages of their own.)
export MALLOC_TRIM_THRESHOLD_=268435456
# The C library gives each busy thread a heap of its own, up to eight for every core, and the free memory that each
# keeps adds up; the program's threads do well enough with four.
export MALLOC_ARENA_MAX=4

fail() {
    echo "orvenda: $*" >&2
    exit 1
}

# Installs those of the given Debian packages that are missing. Elsewhere than on Debian they are left to the user.
install_missing() {
    command -v dpkg-query >/dev/null || return 0

    local installed package missing=() sudo=()
    installed=$(dpkg-query -W -f='${db:Status-Status} ${Package} ${Provides}\n' | grep '^installed' | tr -s ' ,' '\n')
    for package in "$@"; do
        grep -qxF "$package" <<<"$installed" || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing missing packages: ${missing[*]}" >&2
    ((EUID == 0)) || sudo=(sudo)
    {
        "${sudo[@]}" apt-get update -qq &&
            "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
    } >&2 || fail "could not install: ${missing[*]}"
}

# Builds a project or the solution, and speaks up only when that fails.
build() {
    dotnet_step build "$1"
}

# Builds a program with its code compiled ahead for this machine, which spares each start much of its compiling.
publish() {
    dotnet_step publish "$1"
}

dotnet_step() {
    command -v dotnet >/dev/null || fail "the .NET 10 SDK is not installed"

    local output
    [[ -d $root/artifacts/obj ]] || echo "Building for the first time; this takes a minute." >&2
    output=$(dotnet "$1" "$root/$2" --configuration Release --verbosity quiet "${@:3}" 2>&1) ||
        fail "the build failed"$'\n'"$output"
}

# Replaces the shell with a program built by publish.
launch() {
    exec dotnet "$root/artifacts/publish/$1/release/$1.dll" "${@:2}"
}
