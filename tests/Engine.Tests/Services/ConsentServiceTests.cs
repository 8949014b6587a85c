/*
 * Drives the consent flow from information update to form to the player's answer, under the
 * different consent and overlay modes. Install puts a service with the wanted modes into the
 * static registry, and the tests then pass callbacks to it and run frames on the headless host
 * until they answer. RequiredForm packs the first two steps for the tests that show a form. The
 * constructor must reset the engine before it creates the host.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class ConsentServiceTests
{
    private readonly HeadlessHost host;

    public ConsentServiceTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    private static ConsentService Install(ConsentMode mode, OverlayMode overlays = OverlayMode.AtOnce)
    {
        ServiceRegistry.Install(new ServiceSettings { Consent = mode, Overlays = overlays });
        return ServiceRegistry.Consent;
    }

    [Theory]
    [InlineData(ConsentMode.NotRequired, false, ConsentStatus.NotRequired, false)]
    [InlineData(ConsentMode.Required, false, ConsentStatus.Required, true)]
    [InlineData(ConsentMode.Fail, true, ConsentStatus.Unknown, false)]
    public void InformationUpdateAnswersInALaterFrame(ConsentMode mode, bool fails, ConsentStatus status, bool formAvailable)
    {
        var consent = Install(mode);
        var answered = false;
        ServiceError? error = null;

        consent.RequestInfoUpdate(e => (answered, error) = (true, e));
        // The callback must not run inside the request itself, and one frame later it must have
        // run.
        Assert.False(answered);
        host.RunFrames(1);

        Assert.True(answered);
        Assert.Equal(fails, error != null);
        Assert.Equal(status, consent.Status);
        Assert.Equal(formAvailable, consent.IsFormAvailable);
    }

    [Fact]
    public void NoFormLoadsWhenConsentIsNotRequired()
    {
        var consent = Install(ConsentMode.NotRequired);
        consent.RequestInfoUpdate(_ => { });
        host.RunFrames(1);
        (ConsentForm? form, ServiceError? error) answer = default;

        consent.LoadForm((form, error) => answer = (form, error));
        host.RunFrames(1);

        Assert.Null(answer.form);
        Assert.NotNull(answer.error);
    }

    /// <summary>
    /// Requests the update and loads the form from inside its callback. Each answer takes a frame,
    /// hence two frames; a form that has not arrived by then throws here instead of failing later
    /// as a null.
    /// </summary>
    private ConsentForm RequiredForm(ConsentService consent)
    {
        ConsentForm? loaded = null;
        consent.RequestInfoUpdate(_ => consent.LoadForm((form, _) => loaded = form));
        host.RunFrames(2);
        return loaded ?? throw new InvalidOperationException("no form loaded");
    }

    [Fact]
    public void FormAgreedByThePlayerObtainsConsent()
    {
        var consent = Install(ConsentMode.Required, OverlayMode.Interactive);
        var form = RequiredForm(consent);
        var dismissals = new List<ServiceError?>();

        form.Show(dismissals.Add);
        host.RunFrames(1);
        Assert.True(consent.IsFormShowing);
        var agree = World.Current.FindFirst<Button>() ?? throw new InvalidOperationException("no agree button");
        // Taps the first button in the world at its own position, so the answer goes through real
        // input handling.
        host.Tap(agree.Transform.Position2);

        // One null entry means the form was dismissed once and without an error.
        Assert.Equal([null], dismissals);
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.False(consent.IsFormShowing);
        Assert.Null(World.Current.FindFirst<Canvas>());
    }

    [Fact]
    public void FormWaitsForTheCommandAndOpensOnlyOnce()
    {
        var consent = Install(ConsentMode.Required, OverlayMode.OnCommand);
        var form = RequiredForm(consent);
        var dismissals = new List<ServiceError?>();

        form.Show(dismissals.Add);
        form.Show(dismissals.Add);
        // The first Show is still waiting for its command, so the only entry so far is the error
        // from the second. Agree then completes the first Show, which adds null as the second
        // entry.
        Assert.Single(dismissals);
        Assert.NotNull(dismissals[0]);
        consent.Agree();

        Assert.Equal(2, dismissals.Count);
        Assert.Null(dismissals[1]);
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
    }
}
