/*
 * Hands the desktop host a start action that defines the content before loading the loading screen
 * by name.
 */
using Orvane.Content;
using Orvane.Desktop;

return Desktop.Run(start: () =>
{
    GameContent.Define();
    Scenes.Load(LoadingScreen.Name);
});
