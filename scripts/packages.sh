# Sourced by ./play, ./test, ./dev and .ci/run.

# What drawing and text need, with or without a window.
DRAWING_PACKAGES="libfontconfig1 fonts-quicksand fonts-noto-core"
# What the document server needs: PostgreSQL, whose cluster the server's tests and ./dev server start themselves.
SERVER_PACKAGES="postgresql"
# What the test net needs (./dev testnet, and its test): network namespaces and partitions, and a wire that delays,
# as this kernel's own delay queue may be missing.
NET_PACKAGES="iproute2 nftables vde-switch vde-wirefilter"
# What a window with OpenGL needs on top of that.
WINDOW_PACKAGES="libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1 libgl1-mesa-dri"

# need_dotnet: stops with a hint when the .NET SDK is missing.
need_dotnet() {
    command -v dotnet >/dev/null && return
    echo "Brisketvale is built with the .NET 10 SDK. Install it, then run this again." >&2
    exit 1
}

# need_packages NAME...: on Debian and its kin, installs those that are missing. Elsewhere it does nothing.
need_packages() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
    local name missing="" as_root=""
    for name in "$@"; do
        case "$(dpkg-query --show --showformat='${Status}' "$name" 2>/dev/null)" in
            *"ok installed"*) ;;
            *) missing="$missing $name" ;;
        esac
    done
    [ -n "$missing" ] || return 0

    [ "$(id -u)" = 0 ] || as_root=sudo
    echo "Installing missing system packages${as_root:+ through sudo}:$missing" >&2
    # Another install may hold the package manager's lock: wait for it rather than fail.
    local wait="-o DPkg::Lock::Timeout=600"
    $as_root apt-get $wait update -qq >&2 || true
    $as_root env DEBIAN_FRONTEND=noninteractive apt-get $wait install -qq --no-install-recommends $missing >&2 && return
    echo "Could not install them; trying without. As root, run: apt-get install$missing" >&2
}
