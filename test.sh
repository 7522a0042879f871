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

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Warline.sln -c Release -nologo -v quiet
dotnet test tests/Warline.Core.Tests/Warline.Core.Tests.csproj -c Release --no-build -nologo -v quiet
dotnet test tests/Warline.Sim.Tests/Warline.Sim.Tests.csproj -c Release --no-build -nologo -v quiet
