global using TrickTap.Engine.Physics;
global using TrickTap.Engine.Rendering;
