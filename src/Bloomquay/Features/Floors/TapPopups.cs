using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Floors;

/// <summary>
/// The "+amount" texts that rise from a tapped pot and fade. Each lives one second; finished ones
/// are kept hidden and reused, so that Rain's many taps a second make no garbage. Quick taps push
/// the earlier texts up a line, so that each stays readable; one pushed past the top of the rise
/// ends early.
/// </summary>
public sealed class TapPopups
{
    public const string PopupName = "AmountClickPrefab";
    public const string OxygenProductTrigger = "OxygenProduct";

    private const float Lifetime = 1f;
    private const float RiseDistance = 70f;
    private const float Spread = 26f;
    private const float LineGap = 30f;

    private static readonly AnimationClip RiseAndFade = AnimationClip.RiseAndFade(RiseDistance, Lifetime);

    private readonly Node pot;
    private readonly Rect area;
    private readonly SeededRandom random;
    private readonly List<Popup> popups = new();
    private readonly List<Popup> live = new();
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
            return live.Count;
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
        MakeRoomAbove(area.Y);
        live.Add(popup);
    }

    /// <summary>Advances the clock of the pop-ups and ends those older than a second.</summary>
    public void Tick(float deltaTime)
    {
        now += deltaTime;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].ExpiresAt <= now) End(i);
        }
    }

    /// <summary>A hidden pot loses its pop-ups at once.</summary>
    public void Clear()
    {
        for (int i = live.Count - 1; i >= 0; i--) End(i);
    }

    /// <summary>From the youngest up, each live text keeps a line above the one below it.</summary>
    private void MakeRoomAbove(float bottom)
    {
        float limit = bottom - LineGap;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var popup = live[i];
            float top = popup.Text.Position.Y;
            if (top > limit)
            {
                popup.Animator.MoveRestPosition(new System.Numerics.Vector2(0, limit - top));
                top = limit;
            }
            if (area.Y - top > RiseDistance + LineGap) End(i);
            else limit = top - LineGap;
        }
    }

    private void End(int index)
    {
        var popup = live[index];
        live.RemoveAt(index);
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
