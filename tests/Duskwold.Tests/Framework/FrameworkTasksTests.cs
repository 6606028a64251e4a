/*
 * Covers startup tasks for language, consent and crash reports, with the language helpers they
 * rely on. Most tests build a kernel fixture, add one task to its kernel set, pass in the services
 * it needs and look at the task's state and effects afterwards. The locale task changes the
 * culture of the thread that runs it, which is the test's own thread. Device language is supplied
 * as a delegate, so the machine's settings do not decide the outcome.
 */
using System.Globalization;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.FrameworkTasks;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Consent;
using Duskwold.Server.Model;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Framework;

public sealed class FrameworkTasksTests
{
    /// <summary>
    /// The forced code wins only when the build is a development one and the code is not DISABLED.
    /// Otherwise the device language is mapped, so forced DE on a Spanish device gives ES in a
    /// release build.
    /// </summary>
    [Theory]
    [InlineData(KernelSettings.LANGUAGE_CODE.DE, true, "English", "DE")]
    [InlineData(KernelSettings.LANGUAGE_CODE.DE, false, "English", "EN")]
    [InlineData(KernelSettings.LANGUAGE_CODE.DE, false, "Spanish", "ES")]
    [InlineData(KernelSettings.LANGUAGE_CODE.DISABLED, true, "English", "EN")]
    [InlineData(KernelSettings.LANGUAGE_CODE.DISABLED, true, "Catalan", "ES")]
    public void A_forced_language_applies_only_in_development_builds(KernelSettings.LANGUAGE_CODE forced, bool development, string device, string expected)
    {
        using var kernel = new KernelFixture();
        kernel.Settings.forcedLanguage = forced;
        var task = kernel.Engine.ProjectContainer.InstantiateComponent<TaskInitLocale>(new Duskwold.Engine.Scenes.SceneObject("locale"));
        task.developmentBuild = development;
        Assert.Equal(expected, task.ChooseLanguage(() => device));
    }

    [Fact]
    public void The_locale_task_puts_the_percent_sign_right_after_the_number_on_the_game_s_thread_only_and_runs_once()
    {
        // Kept for two uses: restoring the thread in the finally block, and as the format expected
        // from the untouched thread.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Opened before the kernel, since the task logs its error while the fixture is being
            // built.
            using var log = new LogCapture();
            using var kernel = new KernelFixture(buildTaskSets: host => KernelInstaller.AddTask<TaskInitLocale>(host.KernelTasks, "locale"));
            Assert.Equal("50%", 0.5.ToString("P0", CultureInfo.CurrentCulture));
            var task = (TaskInitLocale)kernel.Host.KernelTasks.tasks[0];
            Assert.True(task.dontRunAgain && task.IsCompleted);
            // No localisation is bound here, so the task reports the failed load and still
            // completes.
            Assert.Equal(["Local localization loading failed"], log.Errors);

            // the process's default is left alone: a thread the game did not start (the embedded server's, another
            // game's) keeps its own
            Assert.Null(CultureInfo.DefaultThreadCurrentCulture);
            var other = "";
            var thread = new Thread(() => other = 0.5.ToString("P0", CultureInfo.CurrentCulture));
            // The current culture flows to a new thread with the execution context. Without
            // suppressing the flow, the thread would inherit the game's culture and the comparison
            // would say nothing about the process default.
            using (ExecutionContext.SuppressFlow())
            {
                thread.Start();
            }
            // Waits for the thread to finish, so that its result is written before it is read.
            thread.Join();
            Assert.Equal(0.5.ToString("P0", previous), other);
        }
        finally
        {
            // Runs even when an assertion fails, so the changed culture does not leak into later
            // tests on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Catalan shares the Spanish code, while German falls back to EN even though DE exists as a
    /// code that can be forced.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "ES")]
    [InlineData("Catalan", "ES")]
    [InlineData("German", "EN")]
    public void Language_codes(string language, string code) => Assert.Equal(code, LanguageUtil.GetLanguageCode(language));

    // the locale variables, the language read, whether the line says the locale could not be mapped
    [Theory]
    [InlineData(null, null, "es_ES.UTF-8", "Spanish", false)]
    [InlineData("ca_ES.UTF-8", null, "en_US.UTF-8", "Catalan", false)]
    [InlineData("", "de_DE@euro", "en_US.UTF-8", "German", false)]
    [InlineData(null, null, "nl_NL.UTF-8", "English", true)]
    [InlineData(null, null, "C.UTF-8", "English", true)]
    [InlineData(null, null, null, "English", false)]
    public void The_device_language_is_read_from_the_first_locale_variable_set(string? all, string? messages, string? lang, string expected, bool unmapped)
    {
        // The lookup order is LC_ALL, LC_MESSAGES, LANG. An empty value counts as unset: with
        // LC_ALL "" and LC_MESSAGES "de_DE@euro" the result is German, although LANG says en_US.
        var locale = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        using var log = new LogCapture();
        Assert.Equal(expected, LanguageUtil.GetDeviceLanguage(name => locale.GetValueOrDefault(name)));
        var lines = log.Infos.Where(line => line.StartsWith("Device locale", StringComparison.Ordinal)).ToList();
        // An unmapped locale logs its warning line first and the detected language second. Quoting
        // lang is enough because the unmapped cases set only LANG. With no variable set, English
        // is chosen without the warning.
        Assert.Equal(unmapped ? [$"Device locale {lang} cannot be mapped to the game's language codes; English is used.", "Device locale detected: English"]
            : new List<string> { "Device locale detected: " + expected }, lines);
    }
}

public sealed class PlatformTasksTests
{
    /// <summary>A consent service that answers its update with the given error and keeps the form open until told.</summary>
    private sealed class ScriptedConsent(string? updateError) : IConsentService
    {
        /// <summary>
        /// Records the flag of each update request, so the test can check both the value sent and
        /// that only one request was made.
        /// </summary>
        public readonly List<bool> UnderAgeTags = [];

        public Action? DismissForm { get; private set; }

        public eConsentStatus ConsentStatus => eConsentStatus.Required;

        public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onUpdated)
        {
            UnderAgeTags.Add(tagForUnderAgeOfConsent);
            // Answers inside the call, so the task's callback has already run by the time the
            // request returns.
            onUpdated(updateError);
        }

        /// <summary>
        /// Stores the callback without calling it, which leaves the form open; a non-null
        /// DismissForm therefore means that the form was asked for.
        /// </summary>
        public void LoadAndShowConsentFormIfRequired(Action onDismissed) => DismissForm = onDismissed;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("consent information unavailable", false)]
    public void The_consent_task_shows_the_form_only_after_a_good_update_and_completes_once_it_is_dismissed(string? updateError, bool formShown)
    {
        var consent = new ScriptedConsent(updateError);
        using var kernel = new KernelFixture(
            buildTaskSets: host => KernelInstaller.AddTask<TaskConsentForm>(host.KernelTasks, "consent"),
            install: c => c.BindInstance<IConsentService>(consent));
        var task = (TaskConsentForm)kernel.Host.KernelTasks.tasks[0];
        // Runs the kernel until the task has made its request; with the immediate answer, the
        // outcome is settled by then.
        kernel.Until(() => consent.UnderAgeTags.Count > 0);

        Assert.Equal([false], consent.UnderAgeTags);
        Assert.Equal(formShown, consent.DismissForm != null);
        // Checked before the dismissal: an open form must hold the task back, whereas a failed
        // update completes it without a form.
        Assert.Equal(!formShown, task.IsCompleted);
        // Does nothing after a failed update, where no form was shown and the task is already
        // complete.
        consent.DismissForm?.Invoke();
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void The_crash_reporter_is_given_the_player_s_id()
    {
        var reports = new LocalCrashReportService();
        using var kernel = new KernelFixture(
            buildTaskSets: host => KernelInstaller.AddTask<TaskSetCrashReportUserId>(host.KernelTasks, "crash id"),
            install: c =>
            {
                // The task takes the id from this bound user model, and the reporter bound next to
                // it is the same instance the test reads at the end.
                c.BindInstance(new UserModel { id_user = "u-4711" });
                c.BindInstance<ICrashReportService>(reports);
            });
        kernel.Until(() => kernel.Host.KernelTasks.tasks[0].IsCompleted);

        Assert.Equal("u-4711", reports.UserId);
    }
}

public sealed class LocaleTextsTests
{
    [Fact]
    public void With_a_localisation_the_language_switches_and_time_texts_read_its_units()
    {
        var folder = Directory.CreateTempSubdirectory("dw-texts").FullName;
        // Holds just the two units that 65 seconds needs: the singular key for 1 minute and the
        // plural one for 5 seconds.
        File.WriteAllText(Path.Combine(folder, "COMMON.json"), "{\"EN\":{\"CM_SECONDS\":\"seconds\",\"CM_MINUTE\":\"minute\"}}");
        var texts = new Duskwold.Engine.Localization.Localization(folder);
        try
        {
            // Its scope ends with the try block, so the kernel is disposed before the folder is
            // deleted.
            using var kernel = new KernelFixture(
                buildTaskSets: host => KernelInstaller.AddTask<TaskInitLocale>(host.KernelTasks, "locale"),
                install: c => c.BindInstance(texts));
            Assert.Equal("1 minute 5 seconds", 65.ToLongReadableTime(texts: texts));
            // Without a localisation passed in, the unit keys themselves appear in the text, even
            // though the kernel has one bound.
            Assert.Equal("1 CM_MINUTE 5 CM_SECONDS", 65.ToLongReadableTime());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
