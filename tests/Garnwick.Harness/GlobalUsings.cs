global using Garnwick.Engine;
global using Garnwick.Engine.Animation;
global using Garnwick.Engine.Collision;
global using Garnwick.Engine.Graphics;
global using Garnwick.Engine.Input;
global using Garnwick.Engine.Rendering;
global using Garnwick.Engine.Storage;
global using Garnwick.Engine.Ui;
