# Shared by ./run, ./test and ./bench: installs what the machine lacks, and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Debian's names. The services alone need none of them.
window_packages=(
    libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 libopus0
    libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    chromium ffmpeg libsecret-1-0
    flite espeak-ng pocketsphinx pocketsphinx-en-us
)
test_packages=(xvfb xauth xdotool)

fail() {
    echo "$*" >&2
    exit 1
}

# Installs those of the named packages that are missing. Without apt it leaves the machine to its owner.
install_packages() {
    command -v apt-get >/dev/null || return 0
    local name answer missing=() as_root=()
    for name in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$name" 2>/dev/null) == installed* ]] || missing+=("$name")
    done
    ((${#missing[@]})) || return 0

    echo "Missing system packages: ${missing[*]}" >&2
    if ((EUID != 0)); then
        [[ -t 0 ]] && read -r -p "Install them with sudo? [y/N] " answer
        [[ ${answer:-} == [yY]* ]] || fail "Install them with: sudo apt-get install ${missing[*]}"
        as_root=(sudo)
    fi
    quietly "${as_root[@]}" apt-get update
    quietly "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${missing[@]}"
}

# Runs a command and shows its output only if it fails.
quietly() {
    local output
    output=$("$@" 2>&1 </dev/null) || fail "$output"
}

build() {
    command -v dotnet >/dev/null || fail "Tamlo needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
    command -v npm >/dev/null || install_packages npm
    # A second window started while the first still builds waits for it, rather than packing over its files.
    local lock
    mkdir -p "$root/artifacts"
    exec {lock}>"$root/artifacts/build.lock"
    ! command -v flock >/dev/null || flock "$lock"
    # The projects form a chain, so further build processes cost more to start than they save.
    DOTNET_TieredPGO=0 quietly dotnet build "$root/$1" -maxCpuCount:1 --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary
    exec {lock}>&-
}

# The path of a project's built program, for `dotnet` to run.
program() {
    echo "$root/artifacts/bin/$1/release/$1.dll"
}
