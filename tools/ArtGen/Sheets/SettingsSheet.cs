/*
 * Puts the settings screen's pictures on one sheet, each Add call naming a picture, giving its
 * size and passing the SettingsPainter method that paints it.
 */
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Settings;

namespace RizurMart.ArtGen.Sheets;

/// <summary>The "settings" sheet: "settings_gear", "settings_camera", "settings_logo", "settings_night" and "settings_idle", on their centre.</summary>
public static class SettingsSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("settings");
        sheet.Add("settings_gear", SettingsPainter.IconSize, SettingsPainter.IconSize, SettingsPainter.Gear, outline: 3f);
        sheet.Add("settings_camera", SettingsPainter.IconSize, SettingsPainter.IconSize, SettingsPainter.Camera, outline: 3f);
        sheet.Add("settings_logo", SettingsPainter.LogoW, SettingsPainter.LogoH, SettingsPainter.Logo, outline: 5f);
        // Passes no outline, so the default of Sheet.Add applies, while the other pictures here
        // ask for 3 to 5.
        sheet.Add("settings_night", 8, 8, SettingsPainter.Night);
        sheet.Add("settings_idle", SettingsPainter.IdleW, SettingsPainter.IdleH, SettingsPainter.Idle, outline: 4f);
        return sheet;
    }
}
