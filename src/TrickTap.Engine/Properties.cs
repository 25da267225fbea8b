using System.Runtime.CompilerServices;

