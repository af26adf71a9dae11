#!/usr/bin/env bash
# Checks the formatting and runs every test, among them those that play the real window under Xvfb, one with a real
# notification service.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")" || exit 1
source scripts/prerequisites.sh

results=artifacts/test-results
passed=0 failed=0 skipped=0

finish() {
  local summary="$passed passed, $failed failed"
  ((skipped == 0)) || summary+=", $skipped skipped"
  echo "$summary"
  exit $((failed > 0))
}

# The number of tests with the given outcome in all result files.
count() {
  cat "$results"/*.trx 2>/dev/null | grep -cE "<UnitTestResult .* outcome=\"($1)\""
}

if ! { require_dotnet && install_missing "${window_packages[@]}" xvfb xdotool x11-utils openbox dbus dunst &&
  dotnet build -c Release -v quiet --disable-build-servers; }; then
  failed=1
  finish
fi

echo "Checking the formatting"
if dotnet format --verify-no-changes; then passed=1; else failed=1; fi

rm -rf "$results"
dotnet test -c Release --no-build --disable-build-servers --results-directory "$results" --logger "trx;LogFilePrefix=tests" \
  --blame-hang-timeout 10m --blame-hang-dump-type none
status=$?

tests_passed=$(count Passed)
tests_failed=$(count 'Failed|Error|Timeout|Aborted')
skipped=$(count NotExecuted)
# A test host that crashed, or a run that found no tests, leaves no failed test to count.
((tests_failed == 0 && (status != 0 || tests_passed == 0))) && tests_failed=1
((passed += tests_passed, failed += tests_failed))
finish
