global using System.Numerics;
// The folders of content by feature (look and sound are named where used, as before): the
// tests build screens and read templates from all of them.
global using Pairfire.Content.Catalogue;
global using Pairfire.Content.Enemies;
global using Pairfire.Content.Hazards;
global using Pairfire.Content.Hud;
global using Pairfire.Content.Screens;
global using Pairfire.Content.Screens.Game;
global using Pairfire.Content.Screens.Lootbox;
global using Pairfire.Content.Screens.Menu;
global using Pairfire.Content.Screens.Splash;
global using Pairfire.Content.Screens.Store;
global using Pairfire.Content.Ship;
global using Pairfire.Content.Steering;
global using Pairfire.Content.Weapons;
