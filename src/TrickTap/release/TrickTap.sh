#!/bin/sh
# Starts TrickTap from the folder it was unpacked to; the options are the game's own (try --help).
here=$(dirname "$(readlink -f "$0")")
# .NET refuses to start without the ICU library unless told to do without it; the game needs none of its data
# (it then reads English).
if ! ldconfig -p 2>/dev/null | grep -q 'libicuuc\.so'; then
  export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1
fi
exec "$here/TrickTap" "$@"
