// Tests and benchmarks may reach into every room of the game.
global using RamenStall.App;
global using RamenStall.Bot;
global using RamenStall.Content;
global using RamenStall.Kitchen;
global using RamenStall.Map;
global using RamenStall.Save;
global using RamenStall.State;
global using RamenStall.Tutorial;
global using RamenStall.Ui;
