using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("TrickTap")]
