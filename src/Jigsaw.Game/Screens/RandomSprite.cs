using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Artwork picked at random when its object wakes: every sprite widget of the object and its children, in
/// hierarchy order, is named <see cref="spriteName"/> followed by a number below <see cref="spriteCount"/>, a
/// different one for each sprite until every number has been used, after which numbers may repeat.
/// </summary>
public sealed class RandomSprite : Component
{
    public string spriteName = "";
    public int spriteCount;

    protected override void Awake()
    {
        if (spriteCount <= 0)
            return;
        var random = GameRuntime.Context.Random;
        var given = new HashSet<int>();
        foreach (var sprite in GameObject.GetComponentsInChildren<UISprite>(includeInactive: true))
        {
            int n = random.Range(0, spriteCount);
            while (given.Count < spriteCount && given.Contains(n))
                n = random.Range(0, spriteCount);
            given.Add(n);
            sprite.SpriteName = spriteName + n.ToString(CultureInfo.InvariantCulture);
        }
    }
}
