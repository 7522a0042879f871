#!/usr/bin/env bash
# Runs every test of Warline. As root on a fresh machine it first installs what is missing.
set -euo pipefail
cd "$(dirname "$0")"

need_packages=()
have() { command -v "$1" >/dev/null 2>&1; }

# Packages the test suites need, as "command:package".
for pair in ${WARLINE_TEST_PACKAGES:-}; do
  have "${pair%%:*}" || need_packages+=("${pair#*:}")
done

# The desktop tests open the real game window on a virtual X display with Mesa's software OpenGL
# (llvmpipe); MonoGame brings its own SDL2 and OpenAL, which need the X and GL client libraries.
have Xvfb || need_packages+=(xvfb)
have xvfb-run || need_packages+=(xvfb)
have xauth || need_packages+=(xauth)
for lib in libGL.so.1:libgl1 libEGL.so.1:libegl1 libXi.so.6:libxi6 libXrandr.so.2:libxrandr2 libXcursor.so.1:libxcursor1 libXss.so.1:libxss1 libasound.so.2:libasound2; do
  ldconfig -p 2>/dev/null | grep -q "${lib%%:*}" || need_packages+=("${lib#*:}")
done
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/x86_64-linux-gnu/dri/llvmpipe_dri.so ] || compgen -G "/usr/lib/*/dri/*swrast*" >/dev/null || need_packages+=(libgl1-mesa-dri)

# The server tests run once more against PostgreSQL (Debian's server packages).
compgen -G "/usr/lib/postgresql/*/bin/initdb" >/dev/null || need_packages+=(postgresql)

if [ "${#need_packages[@]}" -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then
    echo "installing: ${need_packages[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null
  else
    echo "missing packages (run as root to install): ${need_packages[*]}" >&2
  fi
fi

if ! have dotnet; then
  echo "the .NET 10 SDK is required (dotnet on PATH)" >&2
  exit 1
fi

# A throwaway PostgreSQL cluster for the server tests: initdb under a temp dir, owned by the
# postgres user when we are root, on a free loopback port; stopped and removed on exit. Without
# the packages (not root on a fresh machine) the PostgreSQL tests skip and say why.
start_postgres() {
  local bin
  bin=$(compgen -G "/usr/lib/postgresql/*/bin" | sort -V | tail -1)
  if [ -z "$bin" ] || [ ! -x "$bin/initdb" ]; then
    echo "no PostgreSQL server installed: the server tests skip PostgreSQL"
    return 0
  fi
  local as=()
  PG_DIR=$(mktemp -d /tmp/warline-pg.XXXXXX)
  if [ "$(id -u)" -eq 0 ]; then
    if ! id postgres >/dev/null 2>&1; then
      echo "no postgres user: the server tests skip PostgreSQL"
      return 0
    fi
    chown postgres "$PG_DIR"
    as=(runuser -u postgres --)
  fi
  local port
  for port in $(shuf -i 20000-59999 -n 20); do
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null && continue
    break
  done
  if ! "${as[@]}" "$bin/initdb" -D "$PG_DIR/data" -U postgres -A trust -E UTF8 --no-locale >"$PG_DIR/initdb.log" 2>&1; then
    echo "initdb failed (see $PG_DIR/initdb.log): the server tests skip PostgreSQL"
    return 0
  fi
  if ! "${as[@]}" "$bin/pg_ctl" -D "$PG_DIR/data" -l "$PG_DIR/server.log" -w -t 60 \
      -o "-p $port -k $PG_DIR -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200" start >/dev/null; then
    echo "the PostgreSQL cluster did not start (see $PG_DIR/server.log): the server tests skip PostgreSQL"
    return 0
  fi
  PG_CTL=("${as[@]}" "$bin/pg_ctl" -D "$PG_DIR/data")
  trap stop_postgres EXIT
  export WARLINE_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=postgres;Database=postgres"
  echo "PostgreSQL test cluster on port $port"
}
stop_postgres() {
  "${PG_CTL[@]}" -m immediate stop >/dev/null 2>&1 || true
  rm -rf "$PG_DIR"
}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Warline.sln -c Release -nologo -v quiet
dotnet test tests/Warline.Core.Tests/Warline.Core.Tests.csproj -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal"
dotnet test tests/Warline.Sim.Tests/Warline.Sim.Tests.csproj -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal"
start_postgres
dotnet test tests/Warline.Server.Tests/Warline.Server.Tests.csproj -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal"
# A fresh virtual display per run, at the reference resolution; software GL, no audio device needed.
xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet test tests/Warline.Desktop.Tests/Warline.Desktop.Tests.csproj -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal"
