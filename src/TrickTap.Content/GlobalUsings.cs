global using System.Numerics;
global using TrickTap.Engine;
global using TrickTap.Engine.Physics;
global using TrickTap.Engine.Rendering;
global using Color = TrickTap.Engine.Rendering.Color;
global using TrickTap.Content.Levels;
