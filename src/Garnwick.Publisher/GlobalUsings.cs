global using Garnwick.Engine;
global using Garnwick.Engine.Graphics;
global using Garnwick.Engine.Input;
global using Garnwick.Engine.Storage;
global using Garnwick.Engine.Ui;
