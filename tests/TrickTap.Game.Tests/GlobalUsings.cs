global using System.Numerics;
global using TrickTap.Engine;
global using TrickTap.Engine.Physics;
global using TrickTap.Engine.Rendering;
global using TrickTap.Hosting;
global using TrickTap.Levels;
global using TrickTap.Content.Levels;
