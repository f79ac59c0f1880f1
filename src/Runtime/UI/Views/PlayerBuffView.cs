using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The player-buff screen: a panel that lists what the hero is buffed by (its <see cref="PlayerBuffList"/>); it adds no behaviour to the view base.</summary>
public class PlayerBuffView : View
{
    public static PlayerBuffView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PlayerBuffView>("PlayerBuffView", parent);
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 900f), "BUFFS");
        view.PnlViewBackground = window.GetComponent<Image>();
        PlayerBuffList.Create(window, GameAssets.AdBuffGlobalSettings, view);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
