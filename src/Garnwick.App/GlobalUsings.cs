global using Garnwick.Engine;
global using Garnwick.Engine.Graphics;
