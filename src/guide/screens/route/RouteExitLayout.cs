/*
 * Builds the dialog that asks before the route is left and hands both of its buttons to the
 * ExitPanel placed on the same object.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The question before the route scene is left.</summary>
public static class RouteExitLayout
{
    public static UiObject Build()
    {
        var cancel = SoftButton(out var cancelButton, "Cancel");
        // The back flag belongs to the Button component, not to the ButtonElement that SoftButton
        // hands out, so it is fetched from the object.
        cancel.Get<Button>().IsBack = true;
        var card = Card(Space.XL, Space.M,
            Row(Space.M, Badge("logout", 44, Palette.AccentSoft, Palette.Accent, mirrors: true), Words("ExitRouteTitle", Typo.Heading).FillWidth()),
            Words("ExitRouteText", Typo.Body, Palette.Muted),
            MainButton(out var confirm, "ExitRouteConfirm"),
            cancel);
        return Dialog("Exit route", card).With(new ExitPanel { ConfirmButton = confirm, CancelButton = cancelButton });
    }
}
