/*
 * Ties the notification of a finished rest to its UI model and its panel. The panel is the shared
 * element layout, told to leave out the tier change and the description, with a row of stars added
 * to it.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>A hero rested: a hero has a level and stars, not a tier it left.</summary>
public sealed class HeroRestedNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } = [eNotificationType.HERO_RESTING_FINISHED];

    public NotificationUIModel Model(INotification notification) => new NotificationHeroRestingFinishedUIModel(notification);

    public NotificationContentState BuildPanel(SceneObject content, eNotificationType type) =>
        NotificationContentState.Element(content, type, tierChanged: false, described: false, extra: root =>
        {
            // The stars are built once with the panel; the returned function refills them for each
            // model, passing null if the model is of another kind.
            var stars = HeroStarsWidget.Build(root, "Stars", new Vector2(150f, 30f), 64f, showEmpty: false);
            return model => stars.SetData((model as NotificationHeroRestingFinishedUIModel)?.Stars);
        });
}
