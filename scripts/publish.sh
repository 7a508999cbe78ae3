#!/usr/bin/env bash
# Publishes a program of the repository for release as a player runs it: framework-dependent for linux-x64, its
# assemblies compiled ahead of time (ReadyToRun), so that a start runs native code where it would compile each
# method on its first call. The compiled assemblies keep their IL: methods that play calls often are still
# compiled again optimised, and a method the ahead-of-time compiler could not handle is compiled on first call.
# Usage: scripts/publish.sh PROJECT_FOLDER OUT_FOLDER
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -ne 2 ]; then echo "usage: $0 PROJECT_FOLDER OUT_FOLDER" >&2; exit 2; fi
dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -v quiet -nologo
