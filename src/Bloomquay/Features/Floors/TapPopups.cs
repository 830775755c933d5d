using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Floors;

/// <summary>
/// The "+amount" texts that rise from a tapped pot and fade. Each lives one second; finished ones
/// are kept hidden and reused, so that Rain's many taps a second make no garbage.
/// </summary>
public sealed class TapPopups
{
    public const string PopupName = "AmountClickPrefab";
    public const string OxygenProductTrigger = "OxygenProduct";

    private const float Lifetime = 1f;
    private const float RiseDistance = 70f;
    private const float Spread = 26f;

    private static readonly AnimationClip RiseAndFade = AnimationClip.RiseAndFade(RiseDistance, Lifetime);

    private readonly Node pot;
    private readonly Rect area;
    private readonly SeededRandom random;
    private readonly List<Popup> popups = new();
    private float now;

    /// <param name="area">Where a pop-up starts; each one starts a little to the left or right, so that quick taps do not stack.</param>
    public TapPopups(Node pot, Rect area, SeededRandom random)
    {
        this.pot = pot;
        this.area = area;
        this.random = random;
    }

    /// <summary>Pop-ups on screen now.</summary>
    public int LiveCount
    {
        get
        {
            int count = 0;
            foreach (var popup in popups)
            {
                if (popup.Text.Shown) count++;
            }
            return count;
        }
    }

    public void Show(string text)
    {
        var popup = Take();
        popup.Text.Text = text;
        popup.Text.Position = area.Position + new System.Numerics.Vector2(random.Range(-Spread, Spread), 0);
        popup.Text.Alpha = 1f;
        popup.Text.Shown = true;
        popup.Text.BringToFront();
        popup.ExpiresAt = now + Lifetime;
        popup.Animator.ResetState();
        popup.Animator.SetTrigger(OxygenProductTrigger);
    }

    /// <summary>Advances the clock of the pop-ups and ends those older than a second.</summary>
    public void Tick(float deltaTime)
    {
        now += deltaTime;
        foreach (var popup in popups)
        {
            if (popup.Text.Shown && popup.ExpiresAt <= now) End(popup);
        }
    }

    /// <summary>A hidden pot loses its pop-ups at once.</summary>
    public void Clear()
    {
        foreach (var popup in popups)
        {
            if (popup.Text.Shown) End(popup);
        }
    }

    private static void End(Popup popup)
    {
        popup.Animator.ResetState();
        popup.Text.Shown = false;
    }

    private Popup Take()
    {
        foreach (var popup in popups)
        {
            if (!popup.Text.Shown) return popup;
        }
        var text = pot.Add(new TextNode(PopupName, area.X, area.Y, area.Width, area.Height)
        {
            FontSize = 30,
            Color = PlayFieldColors.Popup,
        });
        var created = new Popup(text, new Animator(text).Define(OxygenProductTrigger, RiseAndFade));
        popups.Add(created);
        return created;
    }

    private sealed class Popup(TextNode text, Animator animator)
    {
        public TextNode Text { get; } = text;

        public Animator Animator { get; } = animator;

        public float ExpiresAt { get; set; }
    }
}
