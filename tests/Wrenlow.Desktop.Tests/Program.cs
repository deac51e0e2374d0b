using Wrenlow.Desktop.Tests.Host;

// The test runner loads this assembly as a library and never comes here. Started as a program
// (by the photo test), it is the window that test looks at.
return PhotoProbe.Run(args);
