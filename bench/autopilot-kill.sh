#!/usr/bin/env bash
# Starts the real game with --autopilot on one save and kills it outright at random moments, RUNS times (50 unless
# given): after every kill the save must pass SQLite's integrity check and its progress must not have gone back.
# Needs what the windowed tests need (Xvfb, or a display). Usage: bench/autopilot-kill.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
export MENAGERIE_KILL_RUNS="${1:-50}"
dotnet test tests/Menagerie.Desktop.Tests --filter "FullyQualifiedName~AutopilotKillTests" --logger "console;verbosity=normal"
