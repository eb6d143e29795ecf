using Kiroa.Engine.Tests.Storage;

// The test assembly doubles as the child process that the preferences' test kills.
if (args is [var dataFolder])
    PreferencesTests.FlushForever(dataFolder);
