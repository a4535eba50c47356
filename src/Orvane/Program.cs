using Orvane.Content;
using Orvane.Desktop;

return Desktop.Run(start: () =>
{
    Screens.Define();
    Scenes.Load(LoadingScreen.Name);
});
