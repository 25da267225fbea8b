using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("TrickTap")]
[assembly: InternalsVisibleTo("TrickTap.Bench")]
[assembly: InternalsVisibleTo("TrickTap.Levels")]
