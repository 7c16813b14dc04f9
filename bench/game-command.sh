# Shared by the measuring scripts beside it (sourced, after `default_runs=N`): reads RUNS and the
# game's command from the arguments, building and using the Release build under dotnet when no
# command is given, and the median of numbers on standard input.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
runs=${1:-$default_runs}
shift || true
if [ $# -eq 0 ]; then
  dotnet build -c Release "$root/src/RamenStall" -v q -nologo > /dev/null
  set -- dotnet "$root/src/RamenStall/bin/Release/net10.0/RamenStall.dll"
fi
game=("$@")
median() { sort -n | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else if (NR % 2) print v[(NR+1)/2]; else print (v[NR/2]+v[NR/2+1])/2}'; }
