using Orvane;
using Orvane.Desktop;

return Desktop.Run(start: () =>
{
    // The game's own definitions take this line's place once its scenes exist.
    Placeholder.Define();
    Scenes.Load(Placeholder.Scene);
});
